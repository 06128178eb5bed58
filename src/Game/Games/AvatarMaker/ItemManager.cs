#pragma warning disable IDE1006 // The closet's catalogues keep the member names every figure and change button knows them by.
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>One item kind of a figure (its hair styles, its eye shapes …): shows one variant and hides the others.</summary>
public sealed class ItemManager : Component
{
    /// <summary>The variants, in catalogue order.</summary>
    public CustomItem[] count = [];

    /// <summary>Honour each variant's <see cref="CustomItem.hideObj"/> while it is worn.</summary>
    public bool clothesFlag;

    /// <summary>One variant: the objects it is made of, and the objects it covers up while worn.</summary>
    [Serializable]
    public sealed class CustomItem
    {
        /// <summary>The objects that make up the variant.</summary>
        public GameObject[] obj = [];

        /// <summary>Objects to hide while the variant is worn.</summary>
        public GameObject[] hideObj = [];
    }

    /// <summary>Shows variant num and hides every other one.</summary>
    public void changeItem(int num)
    {
        for (var i = 0; i < count.Length; i++)
        {
            if (i != num)
            {
                SetAll(count[i].obj, false);
            }
        }
        if (num < 0 || num >= count.Length)
        {
            Debug.LogError("No item variant " + num + " on " + name);
            return;
        }
        SetAll(count[num].obj, true);
        if (clothesFlag)
        {
            SetAll(count[num].hideObj, false);
        }
    }

    private static void SetAll(GameObject[] objects, bool shown)
    {
        foreach (var item in objects)
        {
            item?.SetActive(shown);
        }
    }
}
