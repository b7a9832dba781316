using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Screens;

/// <summary>
/// Shows which page of the level chooser is up ("3 / 9"), so a player who swiped knows where they
/// are. Reads the chooser's page index; writes the label only when the page changes.
/// </summary>
public sealed class ChooserPageLabel : Component, IFrame
{
    [Required] public closeLevelPanel? chooser;
    [Required] public TextLabel? txtPage;

    private int _shown = -1;
    private static readonly string[] Texts = MakeTexts();

    public void OnFrame()
    {
        if (chooser is null || txtPage is null) return;
        int page = Math.Clamp(chooser.PageIndex, 0, closeLevelPanel.PageCount - 1);
        if (page == _shown) return;
        _shown = page;
        txtPage.Text = Texts[page];
    }

    private static string[] MakeTexts()
    {
        var texts = new string[closeLevelPanel.PageCount];
        for (int i = 0; i < texts.Length; i++) texts[i] = (i + 1) + " / " + closeLevelPanel.PageCount;
        return texts;
    }
}
