namespace LostEmperor.Engine.Audio;

/// <summary>
/// The player's two volumes: the music and every other sound (the effects). A source marked as music
/// follows a change while it plays; an effect is short, so a change is heard from its next start.
/// </summary>
public sealed class SoundMix
{
    private readonly List<SoundSource> _music = new();
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    /// <summary>0..1; values outside are clamped, a non-number is 1.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Clamp(value);
            for (int i = 0; i < _music.Count; i++) _music[i].ApplyVolume();
        }
    }

    /// <summary>0..1; values outside are clamped, a non-number is 1.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = Clamp(value);
    }

    public float For(bool music) => music ? _musicVolume : _effectsVolume;

    internal void Playing(SoundSource music)
    {
        if (!_music.Contains(music)) _music.Add(music);
    }

    internal void Stopped(SoundSource music) => _music.Remove(music);

    private static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
