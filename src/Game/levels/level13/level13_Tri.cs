using LostEmperor.Engine.Physics;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>The catch area where the falling key ("car") lands: the key stops there and the level is won.</summary>
public sealed class level13_Tri : LevelPart, IContactBegin
{
    public void OnContactBegin(Collider other)
    {
        if (other.Tag != Tags.Car) return;
        Win();
        var body = other.AttachedBody;
        if (body is not null) body.Simulated = false;
    }
}
