/*
 * Starts a key on the listed elements and folds their completions into one state and one callback.
 * The play methods differ only in the element method they hand to PlayAll, which passes the same
 * counting function to each element as its completion.
 */
namespace Kestal.Actions;

/// <summary>Plays one key on several elements and calls back once, when the last of them has finished.</summary>
public sealed class ActionElementGroup : Component
{
    public List<ActionElement> elements = [];

    /// <summary>The state of the latest play.</summary>
    public UiActionState? State { get; private set; }

    public void Add(ActionElement element) => elements.Add(element);

    public void Clear() => elements.Clear();

    public void Init(string key) => elements.ForEach(element => element.Init(key));

    public UiActionState Play(string key, Action? callback = null) =>
        PlayAll((element, done) => element.Play(key, done), callback);

    public UiActionState PlayIfNot(string key, Action? callback = null) =>
        PlayAll((element, done) => element.PlayIfNot(key, done), callback);

    public UiActionState InitPlay(string key, Action? callback = null) =>
        PlayAll((element, done) => element.InitPlay(key, done), callback);

    public UiActionState InitPlayIfNot(string key, Action? callback = null) =>
        PlayAll((element, done) => element.InitPlayIfNot(key, done), callback);

    private UiActionState PlayAll(Action<ActionElement, Action> play, Action? callback)
    {
        var state = State = new UiActionState();
        // Counted before anything plays, because an element without the clip completes during the
        // call itself.
        var playing = elements.Count;
        // An empty group has nobody to report, so it completes here: the count goes from 0 to -1
        // and passes the test.
        if (playing == 0)
            CountOne();
        // A copy, so that a completion raised during the loop may change the list.
        foreach (var element in elements.ToArray())
            play(element, CountOne);
        return state;

        void CountOne()
        {
            // Looping clips report again in every round; the done state keeps later reports from
            // repeating the callback.
            if (--playing > 0 || state.IsDone)
                return;

            state.IsDone = true;
            callback?.Invoke();
        }
    }
}
