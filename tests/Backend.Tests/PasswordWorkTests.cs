/*
 * Hands the service its own Derive, so a test can record the rounds of each derivation and hold
 * one open. One test compares the rounds recorded for a wrong password with those for an unknown
 * id. The other closes the _hashMayFinish gate, starts a sign-up or login on a task, and checks
 * that a board read is answered before the gate opens again.
 */
using static Pellowick.Backend.Tests.Requests;

namespace Pellowick.Backend.Tests;

/// <summary>Where and how much password hashing happens: the same for an unknown id as for a known one, and never while other calls wait.</summary>
public sealed class PasswordWorkTests : IDisposable
{
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(20);

    private readonly ServiceFolder _folder = new();
    private readonly List<int> _derivedRounds = [];
    private readonly ManualResetEventSlim _hashing = new();
    /// <summary>
    /// Starts open, so hashes made while a test sets itself up pass straight through.
    /// </summary>
    private readonly ManualResetEventSlim _hashMayFinish = new(initialState: true);
    private readonly GameService _service;

    public PasswordWorkTests() =>
        _service = GameService.Open(_folder.Path, null, new ServiceEnvironment(TimeProvider.System, Derive));

    public void Dispose()
    {
        // Opened before the service is disposed, so a derivation still held after a failed
        // assertion can end.
        _hashMayFinish.Set();
        _service.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void AnUnknownIdIsHashedLikeAWrongPassword()
    {
        var known = NewDeviceId();
        _service.SignUp(known, _service.AccountPassword);
        // Single also requires that one sign-up derives exactly once.
        var rounds = _derivedRounds.Single();

        _derivedRounds.Clear();
        var wrong = _service.LogIn(known, "not the password");
        Assert.Equal([rounds], _derivedRounds);

        _derivedRounds.Clear();
        var unknown = _service.LogIn(NewDeviceId(), _service.AccountPassword);
        Assert.Equal([rounds], _derivedRounds);
        Assert.Equal(wrong.ToString(), unknown.ToString());
    }

    [Theory]
    [InlineData("sign-up")]
    [InlineData("login")]
    public async Task OtherPlayersAreAnsweredWhileAPasswordHashes(string slow)
    {
        var (reader, _) = _service.JoinWithRankRow(NewDeviceId(), 5);
        var device = NewDeviceId();
        if (slow == "login")
        {
            _service.SignUp(device, _service.AccountPassword);
        }
        _hashMayFinish.Reset();
        var hashed = Task.Run(() => slow == "login" ? _service.LogIn(device, _service.AccountPassword) : _service.SignUp(device, _service.AccountPassword));
        Assert.True(_hashing.Wait(_patience));

        var board = Task.Run(() => _service.GetBoard(reader, SHOP_BOARD, 10, 0));
        // A blocked read gives false after 20 seconds instead of hanging the test, and the gate
        // opens before the assertions so the held hash can finish either way.
        var answeredWhileHashing = await Task.WhenAny(board, Task.Delay(_patience)) == board;
        _hashMayFinish.Set();

        Assert.True(answeredWhileHashing, "the board read waited for the password hash");
        Assert.True((await board).IsSuccess);
        var reply = await hashed;
        Assert.True(reply.IsSuccess, reply.ToString());
    }

    private byte[] Derive(string password, byte[] salt, int rounds)
    {
        lock (_derivedRounds)
        {
            _derivedRounds.Add(rounds);
        }
        _hashing.Set();
        // Waits up to 40 seconds, longer than the 20 the board read is given, so the hash cannot
        // give up first and let a blocked read through.
        Assert.True(_hashMayFinish.Wait(_patience * 2));
        return PasswordHasher.Pbkdf2(password, salt, rounds);
    }
}
