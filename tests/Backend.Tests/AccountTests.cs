/*
 * Exercises accounts, nicknames and sessions through a real GameService over a database in its own
 * folder. xUnit builds a new instance of the class for each test, so no accounts carry over
 * between tests. Two tests close the service to reach the database directly, one to plant an older
 * account and one to read the stored hashes.
 */
using Pellowick.Platform;
using static Pellowick.Backend.Tests.Requests;

namespace Pellowick.Backend.Tests;

public sealed class AccountTests : IDisposable
{
    private readonly ServiceFolder _folder = new();
    /// <summary>
    /// Not readonly, because a test may close the service and open another on the same folder.
    /// </summary>
    private GameService _service;

    public AccountTests() => _service = _folder.Open();

    /// <summary>
    /// The service goes before the folder that holds its database. A test may already have disposed
    /// it, so GameService.Dispose has to accept a second call.
    /// </summary>
    public void Dispose()
    {
        _service.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void FirstSignUpSucceedsAndTheSecondIsADuplicate()
    {
        var device = NewDeviceId();
        Assert.True(_service.SignUp(device, _service.AccountPassword).IsSuccess);
        Refused(ServiceErrorCodes.DUPLICATED_PARAMETER, _service.SignUp(device, _service.AccountPassword));
        // A different password makes no difference: the id alone decides. The login below shows
        // that the refused attempts left the first password in place.
        Refused(ServiceErrorCodes.DUPLICATED_PARAMETER, _service.SignUp(device, "another password"));
        Assert.True(_service.LogIn(device, _service.AccountPassword).IsSuccess);
    }

    [Fact]
    public void IdsTheGameMakesAndHostedIdShapesSignUp()
    {
        // Covers the desktop id, an upper-case GUID with hyphens, 32 hex digits without them, ten
        // digits, and a prefixed id of 11 + 117 = 128 characters.
        string[] ids =
        [
            new DesktopDeviceServices(_folder.DataDirectory).deviceUniqueIdentifier,
            Guid.NewGuid().ToString("D").ToUpperInvariant(),
            Guid.NewGuid().ToString("N"),
            "0123456789",
            "android_id-" + new string('f', 117),
        ];
        // The id is passed as the assertion message, so a failure names the shape that was turned
        // away.
        Assert.All(ids, id => Assert.True(_service.SignUp(id, _service.AccountPassword).IsSuccess, id));
        Assert.All(ids, id => Assert.True(_service.LogIn(id, _service.AccountPassword).IsSuccess, id));
    }

    [Fact]
    public void AnAccountStoredBeforeIdsWereShapedStillLogsIn()
    {
        const string OLD_ID = "dev.7";
        var password = _service.AccountPassword;
        _service.Dispose();
        using (var database = ServiceDatabase.Open(_folder.DatabasePath, _ => { }))
        using (var transaction = database.Begin())
        {
            // Writing through AccountStore bypasses the id check in SignUp, which is the only way
            // to get such an account into the database.
            AccountStore.Insert(transaction, OLD_ID, new PasswordHasher(1000).Hash(password));
            transaction.Commit();
        }
        _service = _folder.Open();

        Assert.True(_service.LogIn(OLD_ID, password).IsSuccess);
        // An id of the same shape is refused at sign-up, so the shape rule binds new accounts and
        // not logins.
        Refused(ServiceErrorCodes.BAD_PARAMETER, _service.SignUp("dev.8", password));
    }

    [Fact]
    public void WrongPasswordAndUnknownIdFailAlike()
    {
        var device = NewDeviceId();
        _service.SignUp(device, _service.AccountPassword);
        var wrong = _service.LogIn(device, _service.AccountPassword + "x");
        var unknown = _service.LogIn(NewDeviceId(), _service.AccountPassword);
        Refused(ServiceErrorCodes.BAD_UNAUTHORIZED, wrong);
        // The replies must read the same, or a caller could tell which device ids have accounts.
        Assert.Equal(wrong.ToString(), unknown.ToString());
        Assert.Empty(wrong.Text);
    }

    [Fact]
    public void StoredPasswordIsASaltedHash()
    {
        var first = NewDeviceId();
        var second = NewDeviceId();
        _service.SignUp(first, _service.AccountPassword);
        _service.SignUp(second, _service.AccountPassword);
        _service.Dispose();
        // Without pooling, disposing the connection really closes the database file before the
        // folder is disposed.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={_folder.DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT password_hash, password_salt FROM accounts";
        using var reader = command.ExecuteReader();
        var hashes = new List<byte[]>();
        while (reader.Read())
        {
            hashes.Add((byte[])reader[0]);
            Assert.Equal(16, ((byte[])reader[1]).Length);
        }
        Assert.Equal(2, hashes.Count);
        Assert.Equal(32, hashes[0].Length);
        // Both accounts used the same password, so differing hashes show that the salt went into
        // them.
        Assert.NotEqual(hashes[0], hashes[1]);
    }

    [Fact]
    public void NicknameStartsEmptyIsSetAndIsUnique()
    {
        var mina = _service.Join(NewDeviceId());
        var joon = _service.Join(NewDeviceId());
        Assert.Equal("", _service.GetNickname(mina).Text);

        Assert.True(_service.CreateNickname(mina, "mina-nickname").IsSuccess);
        Assert.Equal("mina-nickname", _service.GetNickname(mina).Text);
        // Repeating one's own nickname succeeds; uniqueness is only against other accounts.
        Assert.True(_service.CreateNickname(mina, "mina-nickname").IsSuccess);
        Refused(ServiceErrorCodes.DUPLICATED_PARAMETER, _service.CreateNickname(joon, "mina-nickname"));
        // The refused call must leave the second player without a nickname.
        Assert.Equal("", _service.GetNickname(joon).Text);
    }

    [Fact]
    public void CallsNeedALiveSessionAndANewLoginEndsTheOldOne()
    {
        var device = NewDeviceId();
        var first = _service.Join(device);
        var second = _service.LogIn(device, _service.AccountPassword).Text;

        // The second login ended this session, though its token was valid until then.
        Refused(ServiceErrorCodes.BAD_UNAUTHORIZED, _service.GetNickname(first));
        Refused(ServiceErrorCodes.BAD_UNAUTHORIZED, _service.GetNickname(""));
        // The session is judged before the board id, so the answer is unauthorized and says
        // nothing about the board.
        Refused(ServiceErrorCodes.BAD_UNAUTHORIZED, _service.GetBoard("", "made-up", 50, 0));
        Assert.True(_service.GetNickname(second).IsSuccess);
    }
}
