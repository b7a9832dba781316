using System.Numerics;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 3's street: the bus drives past for ten seconds of game time and starts over, until the fare
/// is paid and the bus next reaches the stop; then it waits while the emperor walks to its door, and
/// reaching the door wins. Moves are fixed steps per frame; the pass length is game time.
/// </summary>
public sealed class level3 : LevelPart, ICreate, IStart, IFrame
{
    public const float PassSeconds = 10f;
    public const float Step = 3f;
    public const float WinDistance = 2f;

    // Within two pixels of the door, two included, he is in.
    private static readonly float DoorReach = Walk.Including(WinDistance);

    public bool isInsert;
    public bool isGetOn;
    public bool isWalk;
    [Required] public SceneObject? imgCar;
    [Required] public SceneObject? winPos;
    [Required] public SceneObject? imgHS;
    [Required] public Transform? triCoin;
    private float t;
    private Vector3 startPos;

    public float PassTime => t;

    public Vector3 StartPos => startPos;

    public void OnCreate()
    {
        isGetOn = false;
        isWalk = false;
        t = 0;
        if (imgCar is not null) startPos = imgCar.Transform.Position;
    }

    // The coin source must lie exactly over the in-game panel's coin counter, wherever the layout has it.
    public void OnStart() => HudCoinSource<level3>.PlaceOverCounter(triCoin!);

    public void OnFrame()
    {
        if (!Playing || Paused) return;
        if (isWalk)
        {
            if (Walk.Toward(imgHS!.Transform, winPos!.Transform.Position, Step, DoorReach)) Win();
            return;
        }
        var car = imgCar!.Transform;
        if (t >= PassSeconds)
        {
            car.Position = startPos;
            t = 0;
            return;
        }
        t += DeltaTime;
        car.Translate(new Vector3(Step, 0f, 0f));
    }
}
