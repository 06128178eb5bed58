using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Where a rank card's board lies: how many rows from which height, how far apart, the player's row, the columns and the ranking value's name.</summary>
/// <param name="rowCount">How many board rows.</param>
/// <param name="rowsTop">The first row's centre height in the card.</param>
/// <param name="rowHeight">From one row's centre to the next.</param>
/// <param name="myRowY">The player's row's centre height.</param>
/// <param name="columns">Centre x in a row and width of the rank, value and name columns.</param>
/// <param name="valueName">The value label's name ("Stage", "Score").</param>
/// <param name="pickArt">The rows' pick toggle picture.</param>
public sealed record RankBoardLayout(int rowCount, float rowsTop, float rowHeight, float myRowY, (float x, float width)[] columns, string valueName, Sprite pickArt);
