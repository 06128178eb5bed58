using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The board rows' toggles and the profile pictures of picked rows, each fetched once per scene and row.</summary>
public static class RankRowPictures
{
    /// <summary>The name of the group's active toggle when it is not the one picked before; null otherwise.</summary>
    public static string? NewlyPicked(ToggleGroup? group, string current)
    {
        var on = group?.ActiveToggles().FirstOrDefault();
        return on is null || on.name == current ? null : on.name;
    }

    /// <summary>The picture text of the row: the cached one, else the profile's, kept for the row; null for a row out of the cache.</summary>
    public static string? PictureOf(string[] cache, int row, BackendRow profile)
    {
        if (row < 0 || row >= cache.Length)
        {
            return null;
        }
        if (string.IsNullOrEmpty(cache[row]))
        {
            cache[row] = profile[ProfilePicture.COLUMN].text;
        }
        return cache[row];
    }
}
