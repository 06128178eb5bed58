using Microsoft.Data.Sqlite;

namespace Pellowick.Backend;

/// <summary>Device accounts: sign-up, password check and the service nickname, which is unique so that it names one player.</summary>
internal static class AccountStore
{
    /// <summary>Refuses a device id that already has an account.</summary>
    public static void RefuseTaken(ServiceTransaction transaction, string deviceId)
    {
        if (Find(transaction, deviceId) is not null)
        {
            throw new RequestRefusedException(ServiceErrorCodes.DUPLICATED_PARAMETER, "the device id already has an account");
        }
    }

    /// <summary>Stores a new account with a ready hash and returns its key.</summary>
    public static long Insert(ServiceTransaction transaction, string deviceId, PasswordHash hash) =>
        (long)transaction.Scalar(
            "INSERT INTO accounts (device_id, password_hash, password_salt, password_iterations) VALUES ($device, $hash, $salt, $rounds) RETURNING player_id",
            ("$device", deviceId), ("$hash", hash.Hash), ("$salt", hash.Salt), ("$rounds", hash.Iterations))!;

    /// <summary>The player's service nickname, empty when none was ever set.</summary>
    public static string Nickname(ServiceTransaction transaction, Player player) =>
        transaction.Scalar("SELECT nickname FROM accounts WHERE player_id = $player", ("$player", player.Id)) as string ?? "";

    /// <summary>Sets the player's service nickname; refuses one another player holds.</summary>
    public static void SetNickname(ServiceTransaction transaction, Player player, string nickname)
    {
        var holder = PlayerNamed(transaction, nickname);
        if (holder is not null && holder != player.Id)
        {
            throw new RequestRefusedException(ServiceErrorCodes.DUPLICATED_PARAMETER, "the nickname is taken");
        }
        transaction.Execute("UPDATE accounts SET nickname = $nickname WHERE player_id = $player", ("$nickname", nickname), ("$player", player.Id));
    }

    /// <summary>The key of the account holding the nickname, if any.</summary>
    public static long? PlayerNamed(ServiceTransaction transaction, string nickname) =>
        transaction.Scalar("SELECT player_id FROM accounts WHERE nickname = $nickname", ("$nickname", nickname)) as long?;

    /// <summary>The key and stored hash of the device id's account, or null when it has none.</summary>
    public static (long Id, PasswordHash Hash)? Find(ServiceTransaction transaction, string deviceId)
    {
        using var command = transaction.Command(
            "SELECT player_id, password_hash, password_salt, password_iterations FROM accounts WHERE device_id = $device", ("$device", deviceId));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }
        return (reader.GetInt64(0), new PasswordHash(Bytes(reader, 1), Bytes(reader, 2), reader.GetInt32(3)));
    }

    private static byte[] Bytes(SqliteDataReader reader, int column) => (byte[])reader.GetValue(column);
}
