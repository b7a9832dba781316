using System.Globalization;
using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 5: the emperor walks to the locked door over two waypoints; on arrival the code lock opens
/// its keypad. Up to four digits are entered; the open button wins with the combination the wall
/// calendar shows and fails otherwise. Digits never entered count as 0, so a combination ending in
/// 0 also opens with its last digit left out.
/// </summary>
public sealed class level5 : Component, ICreate, IFrame
{
    public const float ArriveDistance = 10f;
    public const float WalkStep = 2f;
    public const int Digits = 4;

    /// <summary>The calendar's page, month then day: 05月 20.</summary>
    private static readonly int[] Combination = { 0, 5, 2, 0 };

    public Image? imgHS;
    public Transform[] posHS = Array.Empty<Transform>();
    public Image? imgCodedLock;
    public Button? btnRestart;
    public Button? btnOpen;
    public Button[] btnNum = Array.Empty<Button>();
    public TextLabel[] txtCode = Array.Empty<TextLabel>();

    private int index;
    private int[] code = new int[Digits];
    private int count;

    /// <summary>Walk step: 0 to the first waypoint, 1 to the second, 2 arrived.</summary>
    public int WalkIndex => index;

    /// <summary>Digits entered so far (0 to 4).</summary>
    public int Count => count;

    public void OnCreate()
    {
        index = 0;
        code = new int[Digits];
        count = 0;
        for (int i = 0; i < btnNum.Length; i++)
        {
            int digit = i;
            btnNum[i].AddListener(() => NumClick(digit));
        }
        btnOpen?.AddListener(OpenClick);
        btnRestart?.AddListener(RestartClick);
    }

    public void NumClick(int i)
    {
        audController.Click();
        if (count == Digits) return;
        txtCode[count].Text = i.ToString(CultureInfo.InvariantCulture);
        code[count] = i;
        count++;
    }

    public void RestartClick()
    {
        audController.Click();
        code = new int[Digits];
        count = 0;
        for (int k = 0; k < txtCode.Length; k++) txtCode[k].Text = "";
    }

    public void OpenClick()
    {
        audController.Click();
        bool right = true;
        for (int k = 0; k < Digits; k++)
            if (code[k] != Combination[k]) right = false;
        if (right) gameController.instance!.Win();
        else gameController.instance!.Fail();
    }

    public void OnFrame()
    {
        if (gameController.currentMode != gameMode.game) return;
        switch (index)
        {
            case 0:
                if (WalkToward(posHS[0])) index = 1;
                break;
            case 1:
                if (WalkToward(posHS[1]))
                {
                    index = 2;
                    imgCodedLock!.SceneObject.Show();
                }
                break;
        }
    }

    /// <summary>True when already within reach of the waypoint; otherwise one fixed step toward it.</summary>
    private bool WalkToward(Transform waypoint)
    {
        var hs = imgHS!.Transform;
        var offset = waypoint.Position - hs.Position;
        if (offset.Length() < ArriveDistance) return true;
        hs.StepTowards(waypoint.Position, WalkStep);
        return false;
    }
}
