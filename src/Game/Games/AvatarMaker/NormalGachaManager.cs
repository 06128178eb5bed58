namespace Pellowick.Game;

/// <summary>The avatar maker's gift box: falling boxes cut with the finger, 200 money a box, a hat for the visitors and the home avatar.</summary>
public sealed class NormalGachaManager : GiftBoxScreen
{
    /// <summary>The price of one box.</summary>
    public const int GACHA_COIN = 200;

    /// <inheritdoc />
    protected override int price => GACHA_COIN;

    /// <inheritdoc />
    protected override int Money() => 0;

    /// <inheritdoc />
    protected override bool Spend(int amount) => false;

    /// <inheritdoc />
    protected override void DrawPrize()
    {
    }

    /// <inheritdoc />
    protected override void RecordPrize()
    {
    }

    /// <inheritdoc />
    protected override void WearPrize()
    {
    }
}
