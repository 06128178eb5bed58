namespace Pellowick.Backend;

/// <summary>The service could not start: its folder, settings file or database is out of reach or broken. The message names no secret.</summary>
public sealed class ServiceStartException(string message, Exception? cause = null) : Exception(message, cause);
