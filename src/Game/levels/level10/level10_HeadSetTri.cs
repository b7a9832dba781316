using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The emperor's head area, where the headphones (tagged "car") are worn: while they touch it the
/// emperor is deaf to Teacher Zhen. A release hides the headphones and the level shows them again at
/// the head in the same frame, so the contact (decided only in physics steps) is kept.
/// </summary>
public sealed class level10_HeadSetTri : FlagTrigger<level10>, ICreate
{
    protected override string WatchedTag => Tags.Car;

    public void OnCreate() => Level.SetHeadArea(Transform);

    protected override ref bool Flag => ref Level.isDeaf;
}
