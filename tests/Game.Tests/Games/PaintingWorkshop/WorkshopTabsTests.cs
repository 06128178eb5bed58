/*
 * Starts the workshop in each language and walks through its tabs, checking after each tap that
 * the current index, the title, the panels, the worlds and the tab sizes all agree on one corner.
 * The titles are listed in corner order, so the tapped index also picks the expected text.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.PaintingWorkshop;

/// <summary>The workshop's tabs: one corner at a time, its title over it, and a corner left and come back to as it was.</summary>
public class WorkshopTabsTests
{
    [Theory]
    [InlineData("English", new[] { "Paint anything!", "Wipe it clean!", "Scratch and find!", "Colour it in!" })]
    [InlineData("Korean", new[] { "마음껏 그려요", "싹싹 지워요", "긁어서 찾아요", "예쁘게 색칠해요" })]
    public void EachTabShowsItsCornerAloneUnderItsTitle(string language, string[] titles)
    {
        using var s = WorkshopSession.Start(language);
        var workshop = s.workshop;
        Assert.Equal(0, workshop.current);

        // Corner 0 is already open at the start, so it is tapped only after the others; the last 2
        // returns to a corner that was left.
        foreach (var corner in new[] { 1, 2, 3, 0, 2 })
        {
            s.TapTab(corner);
            Assert.Equal(corner, workshop.current);
            Assert.Equal(titles[corner], workshop.title!.text);
            for (var i = 0; i < workshop.cornerPanels.Length; i++)
            {
                Assert.Equal(i == corner, workshop.cornerPanels[i].activeSelf);
                Assert.Equal(i == corner, workshop.cornerWorlds[i].activeSelf);
                // The chosen tab is enlarged to 1.15 and the rest must be back at 1, compared to
                // three decimals.
                Assert.Equal(i == corner ? 1.15f : 1f, workshop.tabs[i].localScale.X, 3);
            }
        }
        Assert.Empty(s.fixture.errors);
    }
}
