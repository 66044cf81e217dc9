using Sobremesa.Services.Accounts;

namespace Sobremesa.Game.Cloud;

/// <summary>Asks the player for the name under which their café is kept.</summary>
public sealed class SignInDialog : Singleton<SignInDialog>
{
    TaskCompletionSource<string?>? answer;
    (string Text, bool IsName) judged;

    public Node panel;
    public TextField nameField;

    /// <summary>It is asked in every frame, and so tidies a text only once.</summary>
    public bool HasName
    {
        get
        {
            if (judged.Text != nameField.Text)
                judged = (nameField.Text, PlayerNames.Tidy(nameField.Text) != "");
            return judged.IsName;
        }
    }

    /// <summary>Ends with what was typed, or with null when the player cancels.</summary>
    public Task<string?> Ask()
    {
        (panel.Active, nameField.Text) = (true, "");
        nameField.Focus();
        return (answer = new()).Task;
    }

    public void Accept()
    {
        if (HasName)
            Close(nameField.Text);
    }

    public void Cancel() => Close(null);

    void Close(string? typed)
    {
        panel.Active = false;
        answer?.TrySetResult(typed);
    }
}
