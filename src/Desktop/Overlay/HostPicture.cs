using LostEmperor.Engine.Resources;

namespace LostEmperor.Desktop.Overlay;

/// <summary>A picture an overlay draws at scale 1, over this local rectangle: what the pictures drawn at publishing need of it.</summary>
public readonly record struct HostPicture(Sprite Sprite, float Left, float Bottom, float Width, float Height);
