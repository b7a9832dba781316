using System.Numerics;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 2's tunnel: the pose buttons, the wall spawner, the wall's growth as it nears and the pass
/// count. It sits on the template's root because the difficulty hint looks for the speed there.
/// A wall grows from nothing where it is cloned to full size level with the neutral picture, which
/// is what makes it seem to come out of the depth of the tunnel.
/// </summary>
public sealed class level2 : LevelPart, ICreate, IFrame, ILevelSpeed
{
    public const string WallTemplate = "Prefab/level2/imgMask";
    public const float WallInterval = 2f;
    public const int LastCountedPass = 5;

    /// <summary>Gravity scale of the falling walls; the hint sets it to 1.</summary>
    public int speed { get; set; }

    public int index;
    public int hsSculpt;
    public int ramSculpt;
    [Required] public Button? btnL;
    [Required] public Button? btn7;
    [Required] public Button? btnI;
    [Required] public Image[] imgHS = Array.Empty<Image>();
    public SceneObject? imgMask;
    public float t;
    [Required] public Transform? par;
    private float offY;
    private float tempY;

    public float OffY => offY;

    public void OnCreate()
    {
        index = 0;
        hsSculpt = 0;
        btn7?.AddListener(ZX7Click);
        btnI?.AddListener(IClick);
        btnL?.AddListener(LClick);
    }

    public void IClick() => Pose(1);

    public void LClick() => Pose(2);

    public void ZX7Click() => Pose(3);

    // The buttons are not gated by the mode: only the judgement and the spawner are.
    private void Pose(int sculpt)
    {
        Click();
        hsSculpt = sculpt;
        for (int p = 0; p < imgHS.Length; p++) imgHS[p].SceneObject.SetShown(p == hsSculpt);
    }

    public void OnFrame()
    {
        if (!Playing) return;
        float referenceY = imgHS[0].Transform.Position.Y;
        if (imgMask == null)
        {
            t += DeltaTime;
            if (t >= WallInterval)
            {
                imgMask = World.Instantiate(WallTemplate, par);
                t = 0;
                offY = imgMask.Transform.Position.Y - referenceY;
            }
            return;
        }
        tempY = imgMask.Transform.Position.Y - referenceY;
        imgMask.Transform.LocalScale = Vector3.One * ((offY - tempY) / offY);
    }
}
