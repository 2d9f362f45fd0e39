/*
 * Lets the player type a name and posts it with DisplayName.Post. A success closes the dialog and
 * passes the name from the backend's answer to the listeners; a refusal shows the message and
 * leaves the dialog open for another try. OpenUI may be called again on the same dialog, so it
 * sets the buttons and the error text anew.
 */
using Tornelo.Platforms;

namespace Mirkan.Playfab;

/// <summary>The dialog in which the player types a display name.</summary>
public sealed class PlayfabTypeNameUI : Component
{
    public TextField inputField = null!;

    /// <summary>Stands alone, where the dialog cannot be cancelled.</summary>
    public Button okButton = null!;

    /// <summary>Stands beside the cancel button.</summary>
    public Button okButton_2 = null!;
    public Button cancelButton = null!;
    public Text errorText = null!;

    readonly Listeners<string> OnUpdatedNameListener = new();

    public void AddUpdatedNameListener(Action<string> listener) => OnUpdatedNameListener.Add(listener);

    public void RemoveUpdatedNameListener(Action<string> listener) => OnUpdatedNameListener.Remove(listener);

    public void OpenUI(bool allowCancel, string? currentName)
    {
        Node.SetActive(true);
        okButton.Node.SetActive(!allowCancel);
        okButton_2.Node.SetActive(allowCancel);
        cancelButton.Node.SetActive(allowCancel);
        errorText.Node.SetActive(false);
        // Without a current name, the field keeps what was left in it from an earlier opening.
        if (!string.IsNullOrEmpty(currentName))
            inputField.Value = currentName;
        inputField.Focus();
    }

    public void Close() => Node.SetActive(false);

    protected override void OnStart()
    {
        okButton.Clicked.Add(OnOkClick);
        okButton_2.Clicked.Add(OnOkClick);
        inputField.Submitted.Add(_ => OnOkClick());
        cancelButton.Clicked.Add(Close);
    }

    void OnOkClick()
    {
        // All is true for an empty text, so this turns away both no input and spaces alone.
        if (inputField.Value.All(character => character == ' '))
        {
            inputField.Focus();
            return;
        }

        // An error from an earlier try would otherwise stand there while the new one is on its
        // way.
        errorText.Node.SetActive(false);
        DisplayName.Post(inputField.Value, OnPosted, OnRefused);
    }

    void OnPosted(string name)
    {
        Close();
        OnUpdatedNameListener.Raise(name);
    }

    void OnRefused(BackendError error)
    {
        errorText.Value = "Error: " + error.Message;
        errorText.Node.SetActive(true);
        inputField.Focus();
    }
}
