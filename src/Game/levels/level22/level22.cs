using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 22: the couple dragged into the wedding photo. Each placed person renames one half of the
/// banner, and both placed win; both wait until no pointer is held on a person, so they come after
/// the release. It cannot be failed.
/// </summary>
public sealed class level22 : LevelPart, ICreate, IFrame
{
    public const string FirstName = "张三";
    public const string SecondName = "李四";
    public const string ManName = "王二哈";
    public const string WomanName = "王小丽";

    public bool isM;
    public bool isW;
    [Required] public TextLabel? txtCongratulate;
    [Required] public Transform[] pos = System.Array.Empty<Transform>();
    [Required] public Image? imgM;
    [Required] public Image? imgW;
    public bool isTouch;
    private string nName = FirstName;
    private string vName = SecondName;

    /// <summary>The banner as it is built from two names.</summary>
    public static string Banner(string first, string second) => first + "和" + second + "\n新婚大喜！";

    public void OnCreate()
    {
        nName = FirstName;
        vName = SecondName;
        ShowBanner();
        isTouch = false;
        if (pos.Length < 2)
            World.Log.Error($"'{SceneObject.PathName}': level22.pos has {pos.Length} place(s); give it the man's and the woman's places in assets/Level/Level22.json");
    }

    public void OnFrame()
    {
        if (!Playing) return;
        // The banner is rebuilt only when a name changes, so the frame loop builds no strings.
        if (isM && !isTouch && nName != ManName)
        {
            nName = ManName;
            ShowBanner();
        }
        if (isW && !isTouch && vName != WomanName)
        {
            vName = WomanName;
            ShowBanner();
        }
        if (isM && isW && !isTouch) Win();
    }

    private void ShowBanner()
    {
        if (txtCongratulate is not null) txtCongratulate.Text = Banner(nName, vName);
    }
}
