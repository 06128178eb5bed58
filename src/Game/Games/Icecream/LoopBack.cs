using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A scrolling background of two tiles for other screens: runs while active.</summary>
public sealed class LoopBack : Component
{
    private static readonly TileScroll _scroll = new(723f, 2745f, 885f, 1860f, -975f, 10f);

    /// <summary>The two tiles.</summary>
    public Transform[] loopBacks = [];

    private Coroutine? _scrolling;

    /// <inheritdoc />
    protected override void OnEnable() => _scrolling = StartCoroutine(_scroll.Run(loopBacks));

    /// <inheritdoc />
    protected override void OnDisable()
    {
        StopCoroutine(_scrolling);
        _scrolling = null;
        TileScroll.Stop(loopBacks);
    }
}
