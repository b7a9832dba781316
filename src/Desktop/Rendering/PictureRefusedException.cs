namespace LostEmperor.Desktop.Rendering;

/// <summary>A picture that is not handed to the SVG library at all; the message says why and the limit.</summary>
internal sealed class PictureRefusedException(string reason) : Exception(reason)
{
    public static PictureRefusedException TooDeep(int depth) =>
        new($"its elements nest {depth} levels deep or more (references followed), over the limit of {SvgLimits.MaxDepth}; flatten its groups");

    public static PictureRefusedException TooMany() =>
        new($"it draws more than {SvgLimits.MaxElements} elements (each reference counted again), over the limit; simplify it");

    public static PictureRefusedException TooLarge(long bytes) =>
        new($"it is {bytes} bytes with the pictures it draws, over the limit of {SvgLimits.MaxBytes} bytes ({SvgLimits.MaxBytes / (1024 * 1024)} MB); make it smaller");
}
