namespace LostEmperor.Desktop.Hosting;

/// <summary>A bake that cannot play a screen it means to (a layout or template the tour needs is broken).</summary>
public sealed class BakeException(string message) : Exception(message);
