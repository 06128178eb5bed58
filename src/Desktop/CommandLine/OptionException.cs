namespace Pellowick.Desktop;

/// <summary>A command line the program cannot run with; the message is for the user.</summary>
public sealed class OptionException(string message) : Exception(message);
