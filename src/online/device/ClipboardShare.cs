/*
 * Copies only the text to the clipboard; the subject goes just to the sheet, which is skipped when
 * there is none.
 */
namespace Vantor.Online;

sealed class ClipboardShare : IShare
{
    public void Share(string subject, string text)
    {
        Services.Device.CopyToClipboard(text);
        Services.Sheets?.ShowShared(subject, text);
    }
}
