using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

/// <summary>Stands where the slicer-man controller would, and notes how rewarded adverts ended.</summary>
internal sealed class RewardListener : Component
{
    public readonly List<string> heard = [];

    private void ADRewardPopup(string msg) => heard.Add(nameof(ADRewardPopup));

    private void ADRewardFail(string msg) => heard.Add(nameof(ADRewardFail));
}
