using System.Numerics;
using System.Text;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.UI;

/// <summary>
/// The on-screen keyboard a gamepad player types with, as a phone's comes up under a text field: it
/// opens when the pad's finger focuses an <see cref="InputField"/>, across the bottom of the screen
/// over everything. Letters spell pinyin, the candidate row offers the words of
/// <see cref="PadKeyboardWords"/> that begin so, and a candidate goes into the field; 删除 takes back a
/// letter (or, with none, the field's last character). 收起, B (the back key, taken so nothing else
/// answers it) or a press outside puts it away; so does the field going away. It writes into the
/// field directly: only the pad's own events are input, so a recording replays the same typing.
/// Made in code once per world, the first object of the scene (its back key comes before the game's).
/// </summary>
public sealed class PadKeyboard : Component, IFrame
{
    public const string ObjectName = "PadKeyboard";

    /// <summary>Drawn above every layer the game uses.</summary>
    public const int Layer = 10_000;

    public const int MaxCandidates = 4;

    public const float Height = 420f;

    private static readonly string[] Rows = ["qwertyuiop", "asdfghjkl", "zxcvbnm"];
    private static readonly Color4 Cream = Color4.Parse("#fff4dc");
    private static readonly Color4 Wood = Color4.Parse("#c98b4f");
    private static readonly Color4 KeyFace = Color4.Parse("#ffffff");
    private static readonly Color4 Dark = Color4.Parse("#3b2a20");
    private static readonly Color4 Confirm = Color4.Parse("#5cb85c");
    private static readonly Color4 Action = Color4.Parse("#f0a030");

    private readonly StringBuilder _pinyin = new();
    private readonly string?[] _words = new string?[MaxCandidates];
    private readonly SceneObject[] _candidates = new SceneObject[MaxCandidates];
    private readonly TextLabel[] _candidateLabels = new TextLabel[MaxCandidates];
    private TextLabel? _preview;

    /// <summary>The field typed into while open.</summary>
    public InputField? Target { get; private set; }

    /// <summary>The letters typed since the last word went in.</summary>
    public string Pinyin => _pinyin.ToString();

    public bool IsOpen => SceneObjectOrNull is { Shown: true, IsDestroyed: false };

    /// <summary>Brings the keyboard up for the field (made on first use).</summary>
    public static PadKeyboard Open(InputField field)
    {
        var world = field.World;
        var keyboard = world.Root.Transform.Find(ObjectName)?.SceneObject.GetComponent<PadKeyboard>() ?? Build(world);
        // A key's click gives the field its focus back: the keyboard is up for it already.
        if (keyboard.IsOpen && keyboard.Target == field) return keyboard;
        keyboard.Target = field;
        keyboard._pinyin.Clear();
        keyboard.Refresh();
        keyboard.SceneObject.Show();
        return keyboard;
    }

    public void Close()
    {
        Target = null;
        _pinyin.Clear();
        SceneObject.Hide();
    }

    void IFrame.OnFrame()
    {
        var input = World.Input;
        if (Target is not { } field || field.SceneObjectOrNull is not { Acts: true })
        {
            Close();
            return;
        }
        if (input.BackPressed && !input.BackTaken)
        {
            input.TakeBack();
            Close();
            return;
        }
        // A press and release elsewhere took the focus away (keys and the panel give it back at their click).
        if (!field.IsFocused && !input.PointerHeld) Close();
    }

    private void Letter(char c)
    {
        if (_pinyin.Length < 24) _pinyin.Append(c);
        Refresh();
        Refocus();
    }

    private void Erase()
    {
        if (_pinyin.Length > 0) _pinyin.Length--;
        else Target?.DeleteLast();
        Refresh();
        Refocus();
    }

    private void Choose(int i)
    {
        if (_words[i] is { } word) Target?.Insert(word);
        _pinyin.Clear();
        Refresh();
        Refocus();
    }

    private void Refocus()
    {
        if (Target is { } field) World.Pointer.Focus(field);
    }

    private void Refresh()
    {
        string typed = _pinyin.ToString();
        if (_preview is not null) _preview.Text = typed.Length == 0 ? "拼音：" : "拼音：" + typed;
        int n = 0;
        if (typed.Length > 0)
        {
            foreach (var (pinyin, word) in PadKeyboardWords.All)
            {
                if (n == MaxCandidates) break;
                if (pinyin.StartsWith(typed, StringComparison.Ordinal)) _words[n++] = word;
            }
        }
        for (int i = 0; i < MaxCandidates; i++)
        {
            if (i >= n) _words[i] = null;
            _candidates[i].SetShown(_words[i] is not null);
            _candidateLabels[i].Text = _words[i] ?? "";
        }
    }

    private static PadKeyboard Build(World world)
    {
        var root = new SceneObject(world, ObjectName, world.Root.Transform);
        root.Hide();
        root.Transform.SetAsFirstSibling();
        var keyboard = root.AddComponent<PadKeyboard>();

        const float w = World.ScreenWidth;
        Picture(root, "border", new Vector2(w / 2, Height / 2), new Vector2(w, Height), Wood, 24, Layer);
        var panel = Picture(root, "panel", new Vector2(w / 2, Height / 2 - 3), new Vector2(w - 12, Height - 6), Cream, 20, Layer);
        // A press between the keys stays on the keyboard.
        panel.AddComponent<Button>().AddListener(keyboard.Refocus);

        var preview = new SceneObject(world, "pinyin", root.Transform);
        preview.Transform.LocalPosition = new Vector3(w / 2, Height - 34, 0);
        preview.Transform.Size = new Vector2(w - 48, 40);
        keyboard._preview = Label(preview, "拼音：", 26, Dark, false, TextAlign.Left);

        var candidates = new SceneObject(world, "candidates", root.Transform);
        for (int i = 0; i < MaxCandidates; i++)
        {
            int index = i;
            var key = Key(candidates, "word" + (i + 1), new Vector2(72 + i * 132, Height - 92), new Vector2(124, 56), Confirm, "", () => keyboard.Choose(index));
            keyboard._candidates[i] = key;
            keyboard._candidateLabels[i] = key.Transform.GetChild(0).SceneObject.GetComponent<TextLabel>()!;
        }

        var keys = new SceneObject(world, "keys", root.Transform);
        for (int r = 0; r < Rows.Length; r++)
        {
            string row = Rows[r];
            float y = Height - 164 - r * 66;
            float left = (w - row.Length * 52) / 2 + 26;
            for (int i = 0; i < row.Length; i++)
            {
                char c = row[i];
                Key(keys, c.ToString(), new Vector2(left + i * 52, y), new Vector2(46, 58), KeyFace, c.ToString(), () => keyboard.Letter(c));
            }
        }
        Key(keys, "erase", new Vector2(w - 58, Height - 164 - 2 * 66), new Vector2(84, 58), Action, "删除", keyboard.Erase);
        Key(keys, "close", new Vector2(w / 2, 46), new Vector2(200, 58), Action, "收起", keyboard.Close);
        keyboard.Refresh();
        return keyboard;
    }

    private static SceneObject Key(SceneObject parent, string name, Vector2 at, Vector2 size, Color4 face, string text, System.Action click)
    {
        var key = Picture(parent, name, at, size, face, 12, Layer + 1);
        key.AddComponent<Button>().AddListener(click);
        var label = new SceneObject(parent.World, "label", key.Transform);
        label.Transform.Size = size;
        bool onColour = face != KeyFace;
        Label(label, text, onColour ? 28 : 30, onColour ? Color4.White : Dark, onColour, TextAlign.Center);
        return key;
    }

    private static SceneObject Picture(SceneObject parent, string name, Vector2 at, Vector2 size, Color4 colour, float radius, int layer)
    {
        var obj = new SceneObject(parent.World, name, parent.Transform);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        obj.Transform.Size = size;
        var image = obj.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = radius;
        image.Order = layer;
        return obj;
    }

    private static TextLabel Label(SceneObject obj, string text, float size, Color4 colour, bool outlined, TextAlign align)
    {
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.Align = align;
        label.Bold = outlined;
        label.OutlineWidth = outlined ? 3 : 0;
        label.RaycastTarget = false;
        label.Order = Layer + 2;
        return label;
    }
}
