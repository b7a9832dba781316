using LostEmperor.Engine.Scene;

namespace LostEmperor.Game.Screens;

/// <summary>
/// Makes a notice close itself: 1.5 s after it was shown, on any tap, or on the back key (Android's, or the desktop's Escape).
/// The timer returns to 0 only when it runs out, so a notice tapped away early closes sooner next time.
/// </summary>
public sealed class noAdv : Component, ICreate, IFrame
{
    public const float ShowSeconds = 1.5f;

    // Forty-five float frame times of 1/30 s add up to a hair under 1.5; without the slack the
    // notice would stay a whole frame longer than it says.
    private const float Slack = 1e-4f;

    public float t;

    public void OnCreate() => t = 0;

    public void OnFrame()
    {
        var input = World.Input;
        if (World.HasBackKey && input.BackPressed)
        {
            SceneObject.Hide();
            input.TakeBack();
        }
        if (input.PointerDown) SceneObject.Hide();
        t += World.Time.DeltaTime;
        if (t >= ShowSeconds - Slack)
        {
            t = 0;
            SceneObject.Hide();
        }
    }
}
