namespace Pellowick.Game;

/// <summary>A service column filled from a settings key, as a number or as a text.</summary>
/// <param name="column">The service column's name.</param>
/// <param name="settingsKey">The settings key its value comes from.</param>
/// <param name="isText">True when the setting is a text (a picture's code), false for a whole number.</param>
public sealed record AccountColumn(string column, string settingsKey, bool isText = false);
