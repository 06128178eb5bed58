namespace Pellowick.Game;

/// <summary>What the defence games' account does differently: the stage board of each game kind and the profile row other players see.</summary>
public static class DefenceAccount
{
    /// <summary>The account set-up of a game kind.</summary>
    public static AccountSetup Setup(DefenceGameManager.EGameKind kind) => new()
    {
        boardName = kind switch
        {
            DefenceGameManager.EGameKind.HangulWarrior => nameof(Strings.ServiceStrings.ScoreRankHangulWarrior),
            DefenceGameManager.EGameKind.EnglishWarrior => nameof(Strings.ServiceStrings.ScoreRankEnglishWarrior),
            _ => nameof(Strings.ServiceStrings.ScoreRankKnightDrawing),
        },
        ranking = new AccountColumn("stage", DefenceGameManager.SAVED_STAGE_KEY),
        sendsNegativeAsZero = true,
        profileColumns =
        [
            new AccountColumn("level", DefenceGameManager.USER_LEVEL_KEY),
            new AccountColumn("stage", DefenceGameManager.SAVED_STAGE_KEY),
            new AccountColumn("avatartexture", DefenceGameManager.PROFILE_TEXTURE_KEY, isText: true),
        ],
        defaultUserName = () => Strings.MainLobby.AvatarProfileMakeName[Util.GetInstance.language],
    };
}
