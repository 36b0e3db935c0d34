namespace Client.DevTools.Migration;

/// <summary>A user of the account service: its e-mail, the last code sent, whether registration finished, and its logins per game.</summary>
#pragma warning disable IDE1006 // the record's member names are the cloud's keys
public sealed class VXIDUserModel
{
    public int code { get; set; }

    public string email { get; set; } = "";

    public bool isRegisSuccess { get; set; }

    public GameUserModel kestrivane { get; set; } = new();

    public GameUserModel ferrowane { get; set; } = new();

    public Dictionary<string, object?> ParseData() => new() { ["code"] = code, ["email"] = email, ["isRegisSuccess"] = isRegisSuccess };

    public Dictionary<string, object?> ParseData_KV() => kestrivane.ParseData();

    public Dictionary<string, object?> ParseData_QN() => ferrowane.ParseData();
}
