using Sobremesa.Services.Accounts;

namespace Sobremesa.Game.Cloud;

/// <summary>The place kept for a second kind of sign-in. No scene has one yet.</summary>
public sealed class AppleIntegration : Singleton<AppleIntegration>
{
    public Label? id;
    public IGameServices? signInManager;
    public string AppleToken = "";
    public Phrase? bienvenido, sesionNoIniciada, error;
}
