/*
 * Checks the per-minute cap on new accounts against a service opened on its own folder, with a
 * clock that moves only when the test advances it. The settings file is edited between two
 * openings, so the second service starts with a cap of 3. Sign-ups and log-ins are then tried just
 * before and just after the minute runs out.
 */
using System.Text.Json.Nodes;
using static Pellowick.Backend.Tests.Requests;

namespace Pellowick.Backend.Tests;

public sealed class SignUpLimitTests : IDisposable
{
    private readonly ServiceFolder _folder = new();
    private readonly SteppedClock _clock = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AccountsPastTheMinutesLimitAreRefusedUntilTheMinuteHasPassed()
    {
        _folder.Open().Dispose();
        var settings = JsonNode.Parse(File.ReadAllText(_folder.SettingsPath))!;
        settings["signUpsPerMinute"] = 3;
        File.WriteAllText(_folder.SettingsPath, settings.ToJsonString());
        using var service = GameService.Open(_folder.Path, _log.Add, _clock);
        var password = service.AccountPassword;
        var made = Enumerable.Range(0, 3).Select(_ => NewDeviceId()).ToList();
        Assert.All(made, id => Assert.True(service.SignUp(id, password).IsSuccess));

        // At 59 seconds the three accounts still count, so a fourth and a fifth are refused. One
        // more second makes 60, and the same refused id gets in.
        _clock.Advance(TimeSpan.FromSeconds(59));
        var refused = NewDeviceId();
        Refused(ServiceErrorCodes.LIMIT_EXCEEDED, service.SignUp(refused, password));
        Refused(ServiceErrorCodes.LIMIT_EXCEEDED, service.SignUp(NewDeviceId(), password));
        Refused(ServiceErrorCodes.BAD_UNAUTHORIZED, service.LogIn(refused, password));
        // A returning player's sign-up, which every game scene makes, still answers as a duplicate, and logs in.
        Refused(ServiceErrorCodes.DUPLICATED_PARAMETER, service.SignUp(made[0], password));
        Assert.True(service.LogIn(made[0], password).IsSuccess);
        // Two sign-ups were refused above, yet exactly one line may report it.
        Assert.Single(_log, line => line.Contains("sign-ups refused"));

        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(service.SignUp(refused, password).IsSuccess);
        Assert.True(service.LogIn(refused, password).IsSuccess);
    }
}
