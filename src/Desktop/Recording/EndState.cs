using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using LostEmperor.Engine;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Platform;

namespace LostEmperor.Desktop.Recording;

/// <summary>
/// Takes a session's ending for <see cref="RecordingEnd"/>: the settings file's bytes, the host's
/// messages and the screen — every picture and text of the draw list with its place to a hundredth
/// of a pixel — each reduced to a short hash. Run once, at the end: it allocates freely.
/// </summary>
public static class EndState
{
    public static RecordingEnd Take(World world, HostMessageLog hostMessages)
    {
        string storeHash = "none";
        if (world.Store.FilePath is { } path && File.Exists(path))
            storeHash = Hash(File.ReadAllBytes(path));
        return new RecordingEnd(world.Frame, storeHash, hostMessages.Total, Short(hostMessages.Hash()), ScreenHash(world));
    }

    public static string ScreenHash(World world)
    {
        var list = world.BuildDrawList();
        var sb = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        foreach (ref readonly var item in list.Items)
        {
            var g = item.Graphic;
            sb.Append(g.GetType().Name).Append(' ');
            if (g is Image image) sb.Append(image.Sprite?.Path ?? "-");
            else if (g is TextLabel label) sb.Append(label.Text);
            var m = item.World;
            sb.Append(' ').Append(Math.Round(m.M11, 2).ToString(inv)).Append(',').Append(Math.Round(m.M12, 2).ToString(inv))
              .Append(',').Append(Math.Round(m.M21, 2).ToString(inv)).Append(',').Append(Math.Round(m.M22, 2).ToString(inv))
              .Append(',').Append(Math.Round(m.M31, 2).ToString(inv)).Append(',').Append(Math.Round(m.M32, 2).ToString(inv));
            var c = g.Color;
            sb.Append(' ').Append(c.ToString()).Append('\n');
        }
        return Hash(Encoding.UTF8.GetBytes(sb.ToString()));
    }

    private static string Hash(byte[] bytes) => Short(SHA256.HashData(bytes));

    private static string Short(byte[] sha256) => Convert.ToHexStringLower(sha256)[..16];
}
