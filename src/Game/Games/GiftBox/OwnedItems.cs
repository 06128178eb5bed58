using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The owned-item lists of the settings store: a count under one key, the items under another key followed by 0, 1, ….</summary>
public static class OwnedItems
{
    /// <summary>Stores the item as owned and adds it to the loaded list; an item the list holds is not recorded again.</summary>
    public static void Record(List<int> owned, string countKey, string recordKey, int item)
    {
        if (owned.Contains(item))
        {
            return;
        }
        var count = Settings.GetInt(countKey);
        Settings.SetInt(recordKey + count, item);
        Settings.SetInt(countKey, count + 1);
        owned.Add(item);
    }
}
