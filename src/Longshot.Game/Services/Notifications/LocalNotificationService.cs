using System.Text.Json;
using Longshot.Engine;

namespace Longshot.Game.Services.Notifications;

/// <summary>
/// The desktop's local reminders: scheduled ones are kept in a schedule file of the data directory,
/// shown with the desktop's notifier when they fall due while the game runs. Of those whose time passed
/// while it was closed, the latest is shown at the next start and the older ones are reported expired.
/// The file is rewritten whole through a temporary file, before anything is shown, so none shows twice.
/// </summary>
public sealed class LocalNotificationService : Component
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions s_json = new()
    {
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly List<PendingNotification> _pending = [];
    private readonly List<NotificationChannel> _channels = [];
    private INotifier _notifier = new NotifySendNotifier();
    private TimeProvider? _clock;
    private bool _initialized;
    private bool _unreadable;
    private bool _changed;

    public event Action<PendingNotification>? Delivered;

    public event Action<PendingNotification>? Expired;

    public string FilePath => Path.Combine(World.DataDirectory, FileName);

    public IReadOnlyList<PendingNotification> Pending => _pending;

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    /// <summary>Starts the service with its channels, its clock and the notifier that shows reminders.</summary>
    public void Initialize(IEnumerable<NotificationChannel> channels, TimeProvider clock, INotifier notifier)
    {
        _channels.Clear();
        _channels.AddRange(channels);
        _clock = clock;
        _notifier = notifier;
        _initialized = true;
        Load();
        var now = Now;
        var late = _pending.Where(p => p.Notification.DeliveryTime <= now).OrderBy(p => p.Notification.DeliveryTime).ToArray();
        foreach (var missed in late)
            _pending.Remove(missed);
        Changed();

        // What fell due while the game was closed: the latest reminder is shown now, once, and the
        // older ones, already stale, are dropped.
        foreach (var missed in late.SkipLast(1))
            Expired?.Invoke(missed);
        if (late.Length > 0)
            Show(late[^1]);
    }

    /// <summary>Nothing stays on the desktop's screen for the game to take back.</summary>
    public void DismissAllNotifications() => Log.Info("[Notifications]: no shown notification to dismiss.");

    public PendingNotification ScheduleNotification(GameNotification notification)
    {
        var pending = new PendingNotification { Id = Guid.NewGuid().ToString("N"), Notification = notification };
        _pending.Add(pending);
        Changed();
        return pending;
    }

    /// <summary>Keeps the reminder in the schedule file until it is shown, across restarts.</summary>
    public void SetReschedule(PendingNotification pending, bool reschedule)
    {
        pending.Reschedule = reschedule;
        Changed();
    }

    protected override void Update()
    {
        if (!_initialized || _pending.Count == 0)
            return;
        var now = Now;
        var due = _pending.Where(p => p.Notification.DeliveryTime <= now).ToArray();
        if (due.Length == 0)
            return;
        foreach (var pending in due)
            _pending.Remove(pending);
        Changed();
        foreach (var pending in due)
            Show(pending);
    }

    private void Show(PendingNotification pending)
    {
        if (!_notifier.Show(pending.Notification.Title, pending.Notification.Body))
            Log.Info("[Notifications]: no desktop notifier; due: " + pending.Notification.Title);
        Delivered?.Invoke(pending);
    }

    private DateTime Now => (_clock ?? World.Clock).GetLocalNow().DateTime;

    private void Load()
    {
        _pending.Clear();
        if (!File.Exists(FilePath))
            return;
        string text;
        try
        {
            text = File.ReadAllText(FilePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Not damaged, only unreadable: left as it is, and not written over this run.
            _unreadable = true;
            Log.Error($"[Notifications]: the schedule {FilePath} exists but could not be read ({exception.Message}); it is left as it is and no reminders are kept this run.");
            return;
        }

        try
        {
            var stored = JsonSerializer.Deserialize<List<PendingNotification?>>(text, s_json) ?? [];
            // A hand-edited file may hold nulls where entries or their reminders were.
            int broken = stored.Count(p => p?.Notification is null);
            if (broken > 0)
                Log.Warning($"[Notifications]: the schedule {FilePath} held {broken} empty entr{(broken == 1 ? "y" : "ies")}; dropped.");
            _pending.AddRange(stored.OfType<PendingNotification>().Where(p => p is { Reschedule: true, Notification: not null }));
        }
        catch (JsonException exception)
        {
            string? kept = AtomicFile.SetAside(FilePath);
            Log.Error($"[Notifications]: the schedule {FilePath} is damaged ({exception.Message}); kept at {kept}, starting with none.");
        }
    }

    // The schedule is written once at the end of a frame that changed it: a first start schedules
    // seven reminders one by one, and a synced write for each held that frame up by some 150 ms.
    private void Changed() => _changed = true;

    protected override void LateUpdate() => SaveIfChanged();

    protected override void OnDestroy() => SaveIfChanged();

    private void SaveIfChanged()
    {
        if (!_changed)
            return;
        _changed = false;
        Save();
    }

    private void Save()
    {
        if (_unreadable)
            return;
        try
        {
            AtomicFile.WriteText(FilePath, JsonSerializer.Serialize(_pending, s_json));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Notifications]: the schedule could not be written to {FilePath}: {exception.Message}");
        }
    }
}
