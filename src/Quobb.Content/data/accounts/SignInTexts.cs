/*
 * Holds, in English and Spanish, the name of cloud saving and the messages for when it cannot be
 * used. Each phrase pairs a text key with its two wordings.
 */
namespace Quobb.Content;

/// <summary>What the game says when signing in fails.</summary>
internal static class SignInTexts
{
    public static readonly Phrase CloudSave = new("STR_UI_CLOUDSAVE", "Cloud Save", "Guardado en la nube");

    /// <summary>
    /// These have no field of their own, unlike CloudSave, so a message is told from the others by
    /// its key. The wording can change freely, but a changed key is a different text.
    /// </summary>
    public static readonly Phrase[] Failures =
    [
        new(
            "STR_UI_NO_CLOUD_SERVICE",
            "Cloud saving is not available right now.",
            "El guardado en la nube no está disponible ahora."
        ),
        new(
            "STR_UI_ACCOUNT_RESTRICTED",
            "This account is not allowed to use cloud saving.",
            "Esta cuenta no puede usar el guardado en la nube."
        ),
        new(
            "STR_UI_ACCOUNT_DISABLED",
            "Sign in to an account to use cloud saving.",
            "Inicia sesión para usar el guardado en la nube."
        ),
        new(
            "STR_UI_CLOUD_ACCOUNT_UNKNOWN",
            "Your cloud save names an account that the server does not know, so this computer keeps its own account and is not signed in.",
            "Tu guardado en la nube indica una cuenta que el servidor no conoce, así que este ordenador conserva su propia cuenta y no inicia sesión."
        ),
    ];
}
