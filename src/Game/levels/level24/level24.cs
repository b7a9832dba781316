using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 24: the player types a place name into the template's text field and presses submit; the
/// exact text "东莞" wins, anything else (empty, padded, longer) fails. Every press decides again on
/// the text shown then. The field's label is read, not the field: the press that reaches the button
/// has already taken the focus away, so the label shows the committed text without caret or pre-edit.
/// </summary>
public sealed class level24 : LevelPart, ICreate
{
    public const string Answer = "东莞";

    [Required] public Button? btnSubmit;
    [Required] public TextLabel? txtInput;

    public void OnCreate() => btnSubmit!.AddListener(SubmitClick);

    public void SubmitClick()
    {
        Click();
        if (string.Equals(txtInput!.Text, Answer, StringComparison.Ordinal)) Win();
        else Fail();
    }
}
