using LostEmperor.Engine.Physics;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The wedding photo: it tells the man's copy ("Tri") from the woman's ("car") by tag and says
/// which of them lies on it.
/// </summary>
public sealed class level22_Tri : LevelCompanion<level22>, IContactBegin, IContactEnd
{
    public void OnContactBegin(Collider other)
    {
        if (other.Tag == Tags.Tri) Level.isM = true;
        else if (other.Tag == Tags.Car) Level.isW = true;
    }

    public void OnContactEnd(Collider other)
    {
        if (other.Tag == Tags.Tri) Level.isM = false;
        else if (other.Tag == Tags.Car) Level.isW = false;
    }
}
