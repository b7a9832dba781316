using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Game.Levels;

/// <summary>The bus's coin box: a dragged coin that enters it counts as inserted until the next press on the coin source.</summary>
public sealed class level3_Into : Component, IContactBegin
{
    public const string CoinTag = "Tri";

    public level3? level;

    public void OnContactBegin(Collider other)
    {
        if (other.Tag == CoinTag) level!.isInsert = true;
    }
}
