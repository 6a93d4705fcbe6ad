/*
 * Runs sign-in as a chain of background tasks: Begin asks the platform for an id token,
 * Authenticate trades it for a cloud user, LookUpRecord reads that user's record, and TakeRecord
 * accepts, links or rejects it. After leads from one task to the next, and Finish hands the result
 * to the single stored callback. Init must come first, because it supplies the services and
 * storage that the rest uses. GetString, SetString and DeleteString work on the record in memory;
 * Store sends it to the cloud when it has changed.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>Signs in through the platform's services, and keeps the cloud record that names the backend user.</summary>
/// <param name="services">The services to use; null for the local ones.</param>
public sealed class UsersPlatform(AccountServices? services = null) : IUser
{
    private const int kRecordPriority = 1;

    private SignInConfiguration configuration = null!;
    private IAccountSignIn m_signIn = null!;
    private IHostedAuthentication m_auth = null!;
    private IHostedDatabase m_db = null!;
    private IDeviceStorage m_storage = null!;
    private CloudUser? m_user;
    private UserObject? m_userObj;
    private Action<TaskResult>? m_completeCB;
    private string m_userID = "";
    /// <summary>
    /// The game account that the last Begin was called with; TakeRecord compares it with the
    /// record's link, and Finish with the copy on the device.
    /// </summary>
    private string m_currentId = "";

    /// <summary>What the cloud named when a silent sign-in signed out, until somebody tells the player.</summary>
    private string? m_lostSignIn;
    /// <summary>
    /// Can be true while m_userObj is null, since Finish also sets it from the id kept on the
    /// device; code that needs the record therefore checks m_userObj.
    /// </summary>
    private bool m_isAuthenticated;
    private bool m_init;
    /// <summary>
    /// Set while the record in memory may differ from the cloud's; it stays set after a failed
    /// write, so the next Store sends the record again.
    /// </summary>
    private bool m_dataChanged;

    public string UID => m_userID;

    private string recordNode => $"{Users.USERS_KEY}/{m_userID}";

    public void Init(IDeviceStorage storage)
    {
        if (m_init)
        {
            return;
        }

        m_storage = storage;
        configuration = new SignInConfiguration(ClientSettings.Current.SignInClientId);
        (m_signIn, m_auth, m_db) = services ?? AccountServices.Local();
        m_init = true;
    }

    public void Login(string currentId, Action<TaskResult>? callback) => Begin(currentId, callback, silently: false);

    public void LoginSilent(string currentId, Action<TaskResult>? callback)
    {
        if (m_isAuthenticated)
        {
            callback?.Invoke(TaskResult.Failed);
            return;
        }

        Begin(currentId, callback, silently: true);
    }

    public void LinkSilent(string currentId) { }

    public void Logout(bool userConfirmed)
    {
        if (m_isAuthenticated)
        {
            m_signIn.SignOut();
            m_userObj = null;
            m_dataChanged = false;
            m_isAuthenticated = false;
            m_userID = "";
        }
    }

    public bool LoginAvailable() => true;

    public string? lostSignIn => m_lostSignIn;

    public void ForgetLostSignIn() => m_lostSignIn = null;

    public bool IsAuthenticated() => m_isAuthenticated;

    /// <summary>
    /// Drops only the callback: tasks under way run on and can still sign the user in or out.
    /// </summary>
    public void CancelTasks() => m_completeCB = null;

    public string GetString(string key) => m_userObj?.m_values.GetValueOrDefault(key) ?? "";

    public void SetString(string key, string value)
    {
        if (m_userObj is not null && value != GetString(key))
        {
            m_userObj.m_values[key] = value;
            m_dataChanged = true;
        }
    }

    public void DeleteString(string key)
    {
        if (m_userObj is not null)
        {
            m_userObj.m_values.Remove(key);
            m_dataChanged = true;
        }
    }

    public void Store(Action<TaskResult>? callback)
    {
        if (!m_isAuthenticated)
        {
            return;
        }

        m_completeCB = callback;
        if (m_userObj is null)
        {
            Finish(TaskResult.Failed);
            return;
        }

        // Finish compares this device copy with m_currentId, so it is written before the cloud
        // write and stays whatever becomes of that write.
        m_storage.SetString(Users.LOCAL_SID_KEY, GetString(Users.SID_KEY));
        if (m_dataChanged)
        {
            WriteRecord(m_userObj);
        }
        else
        {
            Finish(TaskResult.Success);
        }
    }

    /// <summary>
    /// A missing record yields an empty one, which TakeRecord may link; a damaged one yields null,
    /// which it rejects, so the damaged record is not overwritten.
    /// </summary>
    private static UserObject? ReadRecord(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? new UserObject() : Documents.FromJson<UserObject>(json);
        }
        catch (JsonException)
        {
            // Not the library's message, which may quote the record and with it the user id.
            Log.Warning("The cloud record of the signed-in account is damaged, so the sign-in is given up.");
            return null;
        }
    }

    private void Begin(string currentId, Action<TaskResult>? callback, bool silently)
    {
        m_completeCB = callback;
        m_currentId = currentId;
        if (!m_isAuthenticated)
        {
            var signIn = m_signIn.SignIn(configuration, silently);
            After(signIn, "sign in to the platform", () => Authenticate(signIn.Result, silently));
        }
    }

    private void Authenticate(string? idToken, bool silently)
    {
        if (string.IsNullOrEmpty(idToken))
        {
            // A silent sign-in has none until the player has once signed in, which is no failure.
            if (!silently)
            {
                Log.Warning("The cloud sign-in failed: the platform gave no id token.");
            }

            Finish(TaskResult.Failed);
            return;
        }

        var authentication = m_auth.SignIn(idToken);
        After(authentication, "authenticate", () => LookUpRecord(authentication.Result, silently));
    }

    private void LookUpRecord(CloudUser user, bool silently)
    {
        m_user = user;
        // recordNode is built from m_userID, so this must be set before the read below.
        m_userID = m_user.Uid;
        var lookUp = m_db.Read(recordNode);
        After(lookUp, "read the account's record", () => TakeRecord(ReadRecord(lookUp.Result), silently));
    }

    private void TakeRecord(UserObject? record, bool silently)
    {
        m_userObj = record;
        // Set before the link is checked, because Logout does nothing while this is false and the
        // rejecting branch needs it to sign out.
        m_isAuthenticated = true;
        var linkedId = GetString(Users.SID_KEY);
        // With m_currentId "A" and a record linked to "B", a silent sign-in is undone and "B" is
        // kept in m_lostSignIn, while a login by the player goes on to success and leaves "B"
        // readable through GetString.
        if (record is null || (silently && linkedId != m_currentId))
        {
            // A silent sign-in follows one that the player asked for, so this loses it.
            m_lostSignIn = silently ? linkedId : m_lostSignIn;
            if (record is not null)
            {
                Log.Info("The cloud account is linked to another game account, so the silent sign-in signed out.");
            }

            Logout(false);
            Finish(TaskResult.Failed);
        }
        else if (m_currentId.Length > 0 && linkedId.Length == 0)
        {
            // Only a login that is not silent gets here: a silent one with an empty link and a
            // non-empty m_currentId was rejected above.
            m_userObj = new UserObject { m_values = { [Users.SID_KEY] = m_currentId } };
            WriteRecord(m_userObj);
        }
        else
        {
            Finish(TaskResult.Success);
        }
    }

    private void WriteRecord(UserObject record)
    {
        var written = Documents.ToJson(record);
        m_dataChanged = true;
        After(
            m_db.Write(recordNode, written, kRecordPriority),
            "write the account's record",
            () =>
            {
                // The record may have changed again while the write was on its way.
                m_dataChanged = m_userObj is not null && Documents.ToJson(m_userObj) != written;
                Finish(TaskResult.Success);
            }
        );
    }

    /// <summary>Goes on, on the main thread, when the task succeeds; any other end finishes the whole operation.</summary>
    /// <param name="task">What the services are doing.</param>
    /// <param name="what">The same, for the log.</param>
    /// <param name="next">What follows its success.</param>
    private void After(Task task, string what, Action next) =>
        World.Current.Background.PostAfter(
            task,
            () =>
            {
                if (task.IsCompletedSuccessfully)
                {
                    next();
                    return;
                }

                var why = task.Exception?.GetBaseException().Message ?? "it was cancelled";
                Log.Warning($"The cloud sign-in could not {what}: {why}");
                Finish(task.IsCanceled ? TaskResult.Canceled : TaskResult.Failed);
            }
        );

    private void Finish(TaskResult result)
    {
        // A failed result can still leave the user authenticated: it is enough that the device
        // holds the same non-empty id that the caller gave. With an empty m_currentId the flag
        // stays as the chain left it.
        m_isAuthenticated |= m_currentId.Length > 0 && m_storage.GetString(Users.LOCAL_SID_KEY) == m_currentId;
        var callback = m_completeCB;
        // Cleared before the call, since the callback may start another operation that stores its
        // own callback here.
        m_completeCB = null;
        callback?.Invoke(result);
    }
}
