using System.Globalization;

namespace VarnelSDKSlim;

/// <summary>A network's error: its code and what it says about it.</summary>
public class IAdNetworkError
{
    public string description;
    public int code;

    /// <summary>A code that is not a decimal integer reads as 0.</summary>
    public IAdNetworkError(string i_Code, string i_Description)
    {
        description = i_Description;
        code = int.TryParse(i_Code, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
    }

    public IAdNetworkError(int i_Code, string i_Description)
    {
        description = i_Description;
        code = i_Code;
    }

    public int getErrorCode() => code;

    public int getCode() => code;

    public string getDescription() => description;

    public override string ToString() => code.ToString(CultureInfo.InvariantCulture) + " : " + description;
}
