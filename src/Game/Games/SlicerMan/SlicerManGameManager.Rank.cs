using Pellowick.Engine;

namespace Pellowick.Game;

public sealed partial class SlicerManGameManager
{
    /// <summary>The rank popup.</summary>
    public Popup? rankPopup;

    /// <summary>The rank lines.</summary>
    public Transform? rankParentTransform;

    /// <summary>The player's own rank line.</summary>
    public Transform? myRankParentTransform;

    /// <summary>One toggle per rank line, named by the line's offset in the board.</summary>
    public ToggleGroup? toggleRankGroup;

    /// <summary>The rank preview's outfit holders: child k = item k.</summary>
    public Transform? rankHairTransform;

    public Transform? rankSkinTransform;

    public Transform? rankFaceTransform;

    public Transform? rankGlassesTransform;

    public Transform? rankWeaponTransform;

    public Transform? rankHatTransform;

    /// <summary>The picked player's rank.</summary>
    public Text? iconRankTxt;

    /// <summary>The picked player's speech balloon.</summary>
    public Text? speechBalloon;

    private bool _isRankUpdate;
    private string _currentRankToggle = "-1";

    /// <summary>The rank popup is open.</summary>
    public bool isRankUpdate => _isRankUpdate;

    /// <summary>Opens the rank board, refreshed.</summary>
    public void RankPopupOpen()
    {
        _isRankUpdate = true;
        ShowHomeFigures(false);
        account?.RankPopupOpen();
        rankPopup?.Open();
    }

    /// <summary>Closes the rank board.</summary>
    public void RankPopupClose()
    {
        _isRankUpdate = false;
        account?.RankPopupClose();
        rankPopup?.Close();
        ShowHomeFigures(true);
    }

    /// <summary>Shows the outfit of the player at that rank line (the value is not used).</summary>
    public void CheckAvatarTexture(int rank, int rankValue) => account?.RowPicked(rank.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A newly chosen rank toggle: its player's profile; the same one again does nothing.</summary>
    private void PickRankRow()
    {
        if (!_isRankUpdate || toggleRankGroup is null)
        {
            return;
        }
        var on = toggleRankGroup.ActiveToggles().FirstOrDefault();
        if (on is null || on.name == _currentRankToggle)
        {
            return;
        }
        _currentRankToggle = on.name;
        if (int.TryParse(on.name, out var rank))
        {
            CheckAvatarTexture(rank, 0);
        }
    }

    /// <summary>The picked player's outfit on the preview; a missing column reads as none.</summary>
    private void ShowRankOutfit(BackendRow entry, BackendRow profile)
    {
        ShowOnly(rankHairTransform, Math.Max(0, Column(profile, "hair")));
        ShowOnly(rankSkinTransform, Math.Max(0, Column(profile, "skin")));
        ShowOnly(rankFaceTransform, Math.Max(0, Column(profile, "face")));
        ShowOnly(rankGlassesTransform, Column(profile, "glasses"));
        ShowOnly(rankWeaponTransform, Math.Max(0, Column(profile, "weapon")));
        // One hat at a time, as on every paper figure.
        ShowOnly(rankHatTransform, Column(profile, "hat"));
    }

    private static int Column(BackendRow row, string column) => int.TryParse(row[column].text, out var value) ? value : PaperManActor.NONE;

    /// <summary>Shows one child of the holder and hides the others; none for −1.</summary>
    private static void ShowOnly(Transform? holder, int item)
    {
        for (var k = 0; holder is not null && k < holder.childCount; k++)
        {
            holder.GetChild(k).gameObject.SetActive(k == item);
        }
    }
}
