/*
 * Fills the {0} of the message with the first item passed in when the popup is shown; null or
 * empty data leaves that place blank.
 */
using Engine.UI;

namespace GamePictureColoring;

/// <summary>Tells the player which permission the app still needs.</summary>
public sealed class PermissionsPopup : Popup
{
    public const string messageBody = "The required permission has not been granted to this application.\n\nPlease open your device settings and give this application the required {0} permission. Thank you!";
    public Text? messageText;

    protected override void OnShowing(object[]? data)
    {
        if (messageText is not null) messageText.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, messageBody, data is { Length: > 0 } ? data[0] : "");
    }
}
