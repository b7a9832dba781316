using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Desktop.Startup;

/// <summary>
/// The program's messages on standard error: one line each, after the program's name. What they quote
/// comes from outside (an option's value, a path, an exception's message), so its line breaks and
/// control characters are escaped: a value cannot add a line of its own or send the terminal an escape
/// sequence.
/// </summary>
public static class StandardError
{
    public const string Prefix = "LostEmperor: ";

    public static void Tell(TextWriter stderr, string message) => stderr.WriteLine(Prefix + ControlText.Escape(message));
}
