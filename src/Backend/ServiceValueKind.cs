namespace Pellowick.Backend;

/// <summary>What a column value holds: a text, or a number carried as its decimal text.</summary>
public enum ServiceValueKind
{
    /// <summary>A text.</summary>
    Text,

    /// <summary>A number, carried as its decimal text.</summary>
    Number,
}
