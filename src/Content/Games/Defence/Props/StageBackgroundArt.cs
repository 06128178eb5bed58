using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>The six battlefields, 1280 px square, seen from the side: sky above, the walking ground from 820 px up down to the bottom.</summary>
public static class StageBackgroundArt
{
    public const int COUNT = 6;

    /// <summary>Background 0..5: meadow, beach, snow, desert, forest, candy land; each tiles side by side.</summary>
    public static Sprite Background(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, COUNT);
        return ArtCache.Sprite("DefenceStage" + index, StageScenery.SIZE, StageScenery.SIZE, canvas =>
        {
            switch (index)
            {
                case 0:
                    StageThemes.Meadow(canvas);
                    break;
                case 1:
                    StageThemes.Beach(canvas);
                    break;
                case 2:
                    StageThemes.Snow(canvas);
                    break;
                case 3:
                    StageThemes.Desert(canvas);
                    break;
                case 4:
                    StageThemes.Forest(canvas);
                    break;
                default:
                    StageThemes.Candy(canvas);
                    break;
            }
        });
    }
}
