/*
 * Holds one set of colours for each side's castle, which CastleArt picks by side and hands to
 * CastlePainter for both the castle and its health bar. The two shared looks take some of their
 * colours from Palette.pens by pen name when the class is initialised. Their fields stay writable,
 * so a change to one would reach later paintings.
 */
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The colours one side's castle is painted in.</summary>
internal sealed class CastleLook
{
    public static readonly CastleLook player = new()
    {
        name = "Actor",
        stone = new SKColor(246, 236, 222),
        towerStone = new SKColor(236, 224, 212),
        roof = Palette.pens["SkyBlue"],
        sideRoof = Palette.pens["Blue"],
        flag = Palette.pens["Pink"],
        sideFlag = Palette.pens["SkyBlue"],
        window = new SKColor(255, 226, 120),
        door = new SKColor(176, 116, 70),
        bar = Palette.pens["LightGreen"],
    };

    public static readonly CastleLook enemy = new()
    {
        name = "Enemy",
        stone = new SKColor(150, 128, 178),
        towerStone = new SKColor(132, 110, 164),
        roof = new SKColor(88, 68, 136),
        sideRoof = new SKColor(104, 80, 150),
        flag = Palette.pens["LightGreen"],
        sideFlag = Palette.pens["Emerald"],
        window = new SKColor(190, 250, 130),
        door = new SKColor(92, 70, 96),
        bar = Palette.pens["Pink"],
        spooky = true,
    };

    /// <summary>
    /// Goes into the art cache names, as in DefenceCastleActor, so the two looks need different
    /// names.
    /// </summary>
    public string name = "";
    public SKColor stone;
    public SKColor towerStone;
    public SKColor roof;
    public SKColor sideRoof;
    public SKColor flag;
    public SKColor sideFlag;
    public SKColor window;
    public SKColor door;
    public SKColor bar;

    /// <summary>The enemy's castle carries bats and vines: spooky, but friendly.</summary>
    public bool spooky;
}
