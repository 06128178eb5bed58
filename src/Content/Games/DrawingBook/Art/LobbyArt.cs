using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>The drawing book lobby's pictures. Sizes in pixels, one pixel per design unit, pivot at the centre.</summary>
public static class LobbyArt
{
    /// <summary>The title's picture, 560 × 240: an open sketch book under a crayon rainbow, crayons leaning on it; the title's words go over its pages.</summary>
    public static Sprite TitleBook() => ArtCache.Sprite("LobbyTitleBook", 560, 240, LobbyArtPaint.TitleBook);

    /// <summary>The soft ground shadow the profile picture hops on, 260 × 44.</summary>
    public static Sprite PictureShadow() => ArtCache.Sprite("LobbyPictureShadow", 260, 44, LobbyArtPaint.PictureShadow);

    /// <summary>The name plate under the picture, 600 × 150: a cream rounded board with a dotted pencil line.</summary>
    public static Sprite NamePlate() => ArtCache.Sprite("LobbyNamePlate", 600, 150, LobbyArtPaint.NamePlate);
}
