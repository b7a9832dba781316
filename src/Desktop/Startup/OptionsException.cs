namespace LostEmperor.Desktop.Startup;

/// <summary>A command line that cannot be run; the message names the option and what it accepts.</summary>
public sealed class OptionsException : Exception
{
    public OptionsException(string message) : base(message)
    {
    }
}
