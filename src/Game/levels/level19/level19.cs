using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 19: the photo button wins when the dragged picture is inside the frame at that moment and
/// fails otherwise. The button is not gated: every press decides again, even after the level ended.
/// </summary>
public sealed class level19 : LevelPart, ICreate
{
    public bool isInto;
    [Required] public Button? btnPhoto;

    public void OnCreate()
    {
        isInto = false;
        btnPhoto?.AddListener(PhotoClick);
    }

    public void PhotoClick()
    {
        Click();
        if (isInto) Win();
        else Fail();
    }
}
