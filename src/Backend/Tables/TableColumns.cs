namespace Pellowick.Backend;

/// <summary>The two column names the service itself gives a meaning.</summary>
internal static class TableColumns
{
    /// <summary>The account column: a row's "id" may only ever hold its owner's device id, and is never shown to other players.</summary>
    public const string ACCOUNT_ID = "id";

    /// <summary>The creation stamp the service gives each row; it identifies the row and cannot be written.</summary>
    public const string IN_DATE = "inDate";
}
