namespace Pellowick.Game;

/// <summary>The letter board's kinds and the child order of every letter object it shows.</summary>
public partial class HangulDrawController
{
    /// <summary>Which alphabet the board traces.</summary>
    public enum EGameKind
    {
        Hangul = 0,
        English = 1,
    }

    /// <summary>The children of every letter object, in this order.</summary>
    public enum EDrawObjChild
    {
        SmallImg = 0,
        TextCanvas = 1,
        CheckToSuccessArea = 2,
        CheckToFailArea = 3,
        OriginImg = 4,
        WordSnd = 5,
        BaseSnd = 6,
    }
}
