using LostEmperor.Engine.Audio;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Hosting;

namespace LostEmperor.Game.Core;

/// <summary>
/// The registry of sound sources: background music, the click, the success and failure sound of
/// each level, and the shared mechanics' sounds (<see cref="Play"/>). The choosing functions only
/// choose; callers play.
/// </summary>
public sealed class audController : Component, ICreate
{
    public static audController? instacnce;

    public static SoundSource? audClick;

    static audController()
    {
        GameStatics.OnReset(static () =>
        {
            instacnce = null;
            audClick = null;
        });
    }

    public SoundSource? audBG;
    public SoundSource? audFaill;
    public SoundSource? audSuccess;
    public SoundSource? audF2;
    public SoundSource? audF5;
    public SoundSource? audS2;
    public SoundSource? audS4;
    public SoundSource? audS5;
    public SoundSource? audS8;
    public SoundSource? audS9;
    public SoundSource? audS11;
    public SoundSource? audS12;
    public SoundSource? audS13;
    public SoundSource? audS17;
    public SoundSource? audS18;
    public SoundSource? audS20;
    public SoundSource? audS22;
    public SoundSource? audS24;
    public SoundSource? audS28;
    public SoundSource? audS30;
    public SoundSource? audS32;
    public SoundSource? audPick;
    public SoundSource? audDrop;
    public SoundSource? audSnap;
    public SoundSource? audSwap;
    public SoundSource? audCoin;
    public SoundSource? audKey;
    public SoundSource? audWrong;

    public void OnCreate()
    {
        if (instacnce is not null)
        {
            SceneObject.Destroy();
            return;
        }
        audClick = Transform.Find("aduClick")?.SceneObject.GetComponent<SoundSource>();
        if (audClick is null)
            World.Log.Error($"'{SceneObject.PathName}' has no child 'aduClick' with a sound source; buttons will be silent. Add it to the layout");
        instacnce = this;
    }

    /// <summary>The failure sound of a level index.</summary>
    public SoundSource? PlayFaillAud(int level) => level switch
    {
        1 => audF2,
        4 => audF5,
        _ => audFaill,
    };

    /// <summary>The success sound of a level index.</summary>
    public SoundSource? PlaySucessAud(int level) => level switch
    {
        1 => audS2,
        3 => audS4,
        4 => audS5,
        7 => audS8,
        8 => audS9,
        10 => audS11,
        11 => audS12,
        12 => audS13,
        16 => audS17,
        17 => audS18,
        19 => audS20,
        21 => audS22,
        23 => audS24,
        27 => audS28,
        29 => audS30,
        31 => audS32,
        _ => audSuccess,
    };

    /// <summary>Plays the click sound from its start, if the layout has one.</summary>
    public static void Click() => audClick?.Play();

    /// <summary>Plays a shared mechanic's sound from its start (silent before the registry exists).</summary>
    public static void Play(Interaction cue)
    {
        var a = instacnce;
        if (a is null) return;
        var source = cue switch
        {
            Interaction.Pick => a.audPick,
            Interaction.Drop => a.audDrop,
            Interaction.Snap => a.audSnap,
            Interaction.Swap => a.audSwap,
            Interaction.Coin => a.audCoin,
            Interaction.Key => a.audKey,
            _ => a.audWrong,
        };
        source?.Play();
    }
}
