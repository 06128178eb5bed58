using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Platform;

/// <summary>A gallery thumbnail being read off the main thread, and the tile it is for.</summary>
internal sealed record ThumbnailLoad(string path, Image image, Task<(SKBitmap? Picture, string? Refusal)> reading);
