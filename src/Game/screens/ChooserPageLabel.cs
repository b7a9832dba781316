using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Screens;

/// <summary>
/// Shows which page of the level chooser is up ("3 / 9"), so a player who swiped knows where they
/// are, and dims the arrow that leads nowhere on the first and the last page. Reads the chooser's
/// page index; writes only when the page changes.
/// </summary>
public sealed class ChooserPageLabel : Component, IFrame
{
    [Required] public closeLevelPanel? chooser;
    [Required] public TextLabel? txtPage;

    /// <summary>How an arrow with no page behind it is drawn: faded, so it does not look pressable.</summary>
    public const float IdleArrowAlpha = 0.35f;

    private int _shown = -1;
    private string[] _texts = Array.Empty<string>();

    public void OnFrame()
    {
        if (chooser is null || txtPage is null) return;
        int count = chooser.PageCount;
        if (_texts.Length != count) _texts = MakeTexts(count);
        int page = Math.Clamp(chooser.PageIndex, 0, count - 1);
        if (page == _shown) return;
        _shown = page;
        txtPage.Text = _texts[page];
        Fade(chooser.btnLeft, page == 0);
        Fade(chooser.btnRight, page == count - 1);
    }

    private static void Fade(Button? arrow, bool idle)
    {
        var image = arrow?.GetComponent<Image>();
        if (image is null) return;
        var c = image.Color;
        image.Color = new Engine.Rendering.Color4(c.R, c.G, c.B, idle ? IdleArrowAlpha : 1f);
    }

    // Made once for the page count of the run (the count is fixed while the chooser lives).
    private static string[] MakeTexts(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < texts.Length; i++) texts[i] = (i + 1) + " / " + count;
        return texts;
    }
}
