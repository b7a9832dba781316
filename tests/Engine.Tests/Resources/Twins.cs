using LostEmperor.Engine.Scene;

// Two components sharing a simple name, as two levels of the game might.
namespace LostEmperor.Engine.Tests.Resources.LevelA
{
    public sealed class Twin : Component { }
}

namespace LostEmperor.Engine.Tests.Resources.LevelB
{
    public sealed class Twin : Component { }
}
