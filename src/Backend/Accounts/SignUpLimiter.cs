namespace Pellowick.Backend;

/// <summary>
/// Bounds how many accounts the service makes in any minute, so a flood of sign-ups can neither fill the database nor
/// keep the processors hashing. Time is the clock's monotonic stamp, so a change of the wall clock does not matter.
/// </summary>
internal sealed class SignUpLimiter(int perMinute, TimeProvider clock)
{
    private static readonly TimeSpan _window = TimeSpan.FromMinutes(1);

    private readonly Queue<long> _admitted = new();
    private bool _refusing;

    /// <summary>Counts one more account, or refuses when the last minute already made as many as allowed (logged once a burst).</summary>
    public void Admit(Action<string> log)
    {
        var now = clock.GetTimestamp();
        while (_admitted.Count > 0 && clock.GetElapsedTime(_admitted.Peek(), now) >= _window)
        {
            _admitted.Dequeue();
        }
        if (_admitted.Count >= perMinute)
        {
            if (!_refusing)
            {
                log($"Game service: sign-ups refused: {perMinute} accounts were made in the last minute, as many as the settings allow");
                _refusing = true;
            }
            throw new RequestRefusedException(ServiceErrorCodes.LIMIT_EXCEEDED, "the service has made as many accounts this minute as it may; try again later");
        }
        _refusing = false;
        _admitted.Enqueue(now);
    }
}
