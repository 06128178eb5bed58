namespace Pellowick.Backend.Tests;

/// <summary>Short forms for test requests.</summary>
internal static class Requests
{
    /// <summary>The ice-cream shop's board in the default settings.</summary>
    public const string SHOP_BOARD = "8b388ec0-f163-4804-b028-b9d0658d9cf1";

    /// <summary>The knight-drawing defence board in the default settings.</summary>
    public const string KNIGHT_BOARD = "225ab552-a2fe-44c8-bf80-a7df5919b013";

    /// <summary>The infinity-draw board in the default settings.</summary>
    public const string DRAW_BOARD = "cc0577c9-7bb8-418a-97ad-23bf8c93e132";

    /// <summary>Column values from pairs: texts stay texts, numbers become number values.</summary>
    public static Dictionary<string, ServiceValue> Values(params (string Column, object Value)[] pairs) =>
        pairs.ToDictionary(p => p.Column, p => p.Value is string text
            ? ServiceValue.OfText(text)
            : ServiceValue.OfNumber(Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture)!));

    /// <summary>Signs the device up with the settings' password and logs in; returns the session.</summary>
    public static string Join(this GameService service, string deviceId)
    {
        Assert.True(service.SignUp(deviceId, service.AccountPassword).IsSuccess);
        var login = service.LogIn(deviceId, service.AccountPassword);
        Assert.True(login.IsSuccess, login.ToString());
        return login.Text;
    }

    /// <summary>Joins, sets the nickname the games derive from the device id, and inserts a "RankTable" row; returns the session and the row's inDate.</summary>
    public static (string Session, string InDate) JoinWithRankRow(this GameService service, string deviceId, int money)
    {
        var session = service.Join(deviceId);
        Assert.True(service.CreateNickname(session, deviceId.Substring(5, 15)).IsSuccess);
        var insert = service.InsertRow(session, "RankTable", Values(("id", deviceId), ("nickName", "Shop " + deviceId[..3]), ("money", money)));
        Assert.True(insert.IsSuccess, insert.ToString());
        return (session, insert.Text);
    }

    /// <summary>A device id shaped like the desktop's: 32 hex digits.</summary>
    public static string NewDeviceId() => Guid.NewGuid().ToString("N");

    /// <summary>Asserts the reply is a refusal with the code.</summary>
    public static void Refused(string code, ServiceReply reply)
    {
        Assert.False(reply.IsSuccess);
        Assert.Equal(code, reply.ErrorCode);
    }
}
