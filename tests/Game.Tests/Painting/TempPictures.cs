namespace Pellowick.Game.Tests.Painting;

/// <summary>A scratch folder of picture files for one test, removed afterwards.</summary>
internal sealed class TempPictures : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pellowick-pictures-").FullName;

    public string File(string name) => Path.Combine(_folder, name);

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
