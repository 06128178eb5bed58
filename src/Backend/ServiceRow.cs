using System.Collections.ObjectModel;

namespace Pellowick.Backend;

/// <summary>One returned row or rank entry: its values by column name.</summary>
public sealed class ServiceRow(IDictionary<string, ServiceValue> columns) : ReadOnlyDictionary<string, ServiceValue>(columns);
