namespace Pellowick.Game;

/// <summary>What the drawing book's account does differently: its board ranks the summed page scores, and it refreshes a second after login.</summary>
public static class InfinityDrawAccount
{
    /// <summary>The account set-up.</summary>
    public static AccountSetup Setup() => new()
    {
        boardName = nameof(Strings.ServiceStrings.ScoreRankInfinityDrawing),
        ranking = new AccountColumn("score", InfinityDrawManager.DRAW_SCORE_KEY),
        profileColumns =
        [
            new AccountColumn("level", LobbyRoutines.USER_LEVEL_KEY),
            new AccountColumn("score", InfinityDrawManager.DRAW_SCORE_KEY),
            new AccountColumn(nameof(InfinityDrawManager.ETextureValue.avatartexture), ProfilePicture.KEY, isText: true),
        ],
        refreshDelay = 1f,
        defaultUserName = LobbyRoutines.DefaultUserName,
    };
}
