namespace Pellowick.Engine;

/// <summary>The native side of the app, called by method name; it answers later by sending messages to scene objects by name.</summary>
public interface INativeHost
{
    /// <summary>Calls a host method without arguments.</summary>
    void Call(string method);

    /// <summary>Calls a host method with one text argument.</summary>
    void Call(string method, string argument);

    /// <summary>Calls a host method without arguments that answers with a whole number.</summary>
    int CallInt(string method);
}
