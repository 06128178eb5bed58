namespace Pellowick.Game;

/// <summary>What the slicer-man's account does differently: its stage board and the outfit other players see.</summary>
public static class SlicerManAccount
{
    /// <summary>The six outfit columns of the profile row and the worn-item keys they come from.</summary>
    public static IReadOnlyList<AccountColumn> outfitColumns { get; } =
    [
        new("hair", PaperManActor.HAIR_KEY),
        new("skin", PaperManActor.SKIN_KEY),
        new("face", PaperManActor.FACE_KEY),
        new("weapon", PaperManActor.WEAPON_KEY),
        new("glasses", PaperManActor.GLASSES_KEY),
        new("hat", PaperManActor.HAT_KEY),
    ];

    /// <summary>The profile row's name column.</summary>
    public static IReadOnlyList<AccountColumn> nameColumns { get; } = [new("nickName", AccountRoutines.USER_NAME_KEY, isText: true)];

    /// <summary>The account set-up: the board ranks the slicer-man's own stage, never the defence game's.</summary>
    public static AccountSetup Setup() => new()
    {
        boardName = nameof(Strings.ServiceStrings.StageRankSlicerMan),
        ranking = new AccountColumn("stage", SlicerManGameManager.STAGE_KEY),
        sendsNegativeAsZero = true,
        profileColumns = [new AccountColumn("stage", SlicerManGameManager.STAGE_KEY), .. outfitColumns],
        refreshesOnPopupOpen = true,
        defaultUserName = DefaultUserName,
    };

    /// <summary>The name stored when none is.</summary>
    public static string DefaultUserName() => Strings.MainLobby.AvatarProfileMakeName[Util.GetInstance.language];
}
