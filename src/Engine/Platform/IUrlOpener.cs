namespace LostEmperor.Engine.Platform;

/// <summary>Opens a web address outside the game (a browser). Implementations refuse anything but http(s).</summary>
public interface IUrlOpener
{
    /// <summary>Returns false (and logs why) when the address was refused or could not be handed on.</summary>
    bool Open(string url);
}
