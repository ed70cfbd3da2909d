using System.Security.Cryptography;
using System.Text;
using Kestal.Core;
using Kestal.DevTools;
using Kestal.Match;
using Kestal.Player;
using Kestal.Tasks;
using Kestal.Tutorial;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// Works the whole game with random pointer input and keys, seeded, and stops at the first error it logs or the first time
/// it is stuck.
/// </summary>
/// <remarks>
/// Most inputs go to what a player can reach on screen: its buttons and the cells of a board in play. Some go anywhere.
/// An empty text field that has the focus is typed into. Now and then Escape is pressed, and more rarely F11, which
/// switches the screen between the window's size and a full screen's. The game is stuck when it does not come to rest, or
/// when the screen and the player's record stay as they are for <see cref="StuckInputs"/> inputs.
/// </remarks>
public sealed class Soak : IDisposable
{
    /// <summary>How many inputs a soak makes unless told otherwise: enough to win the first levels and open the story book.</summary>
    public const int DefaultInputs = 10000;

    /// <summary>How many inputs pass between two checks that the game comes to rest.</summary>
    public const int CheckEvery = 40;

    /// <summary>
    /// How many inputs may leave the scene, the page, the popups and the player's record as they are before the game counts
    /// as stuck: far more than any level or popup takes, so that only a screen with no way out runs into it.
    /// </summary>
    public const int StuckInputs = 20000;

    /// <summary>The game time that an animation, a board or a change of screen may take to come to rest.</summary>
    private const float RestLimitSeconds = 60;

    private const int TrailLength = 12;
    /// <summary>How many changes of screen a stuck game tells of, enough to reach back to where its way out was lost.</summary>
    private const int ScreenHistory = 80;
    private const int MinWordLength = 3;
    private const int Letters = 26;
    private const int DigestLength = 16;

    /// <summary>One input in this many presses Escape.</summary>
    private const int EscapeOdds = 30;

    /// <summary>One input in this many presses F11.</summary>
    private const int FullScreenOdds = 500;

    /// <summary>The screen that F11 switches to, of another shape than the window's.</summary>
    private static readonly Vector2 FullScreen = new(1920, 1080);

    /// <summary>The account's identity in the record, which the server and the SDK make anew for each run.</summary>
    private static readonly string[] AccountKeys = ["userId", "sdk_open_id", "token"];

    private readonly GameDriver _game;
    private readonly Random _random;
    private readonly Queue<string> _trail = new();
    private readonly Queue<string> _screens = new();
    private readonly List<string> _errors = [];
    private readonly IncrementalHash _inputsSoFar = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private readonly bool _pressesKeys;
    private readonly Vector2 _window = Display.Size;
    private string _screen = "";
    private string _record = "";
    private int _sameSince;

    /// <param name="pressesKeys">False replays a seed of the pointer alone, as the soak was before it pressed keys.</param>
    public Soak(GameDriver game, int seed, bool pressesKeys = true)
    {
        (_game, _random, _pressesKeys) = (game, new Random(seed), pressesKeys);
        Log.Written += Hear;
        UserInfoManager.Instance.Saved += NoteRecord;
    }

    public int Inputs { get; private set; }

    /// <summary>The popups, by their keys or else their objects' names, the pages, scenes and kinds of task that it has seen.</summary>
    public SortedSet<string> Seen { get; } = [];

    /// <summary>
    /// Sums up the run so far, every input and the player's record, so that two runs of one seed can be seen to be the same.
    /// </summary>
    public string Digest
    {
        get
        {
            var json = UserDataReader.Info.SerializeToJson();
            foreach (var key in AccountKeys)
                json.Remove(key);
            var record = SHA256.HashData(Encoding.UTF8.GetBytes(json.ToString()));
            return $"inputs {Convert.ToHexString(_inputsSoFar.GetCurrentHash())[..DigestLength]}, record {Convert.ToHexString(record)[..DigestLength]}";
        }
    }

    /// <summary>Gives the screen back the window's size, which a press of F11 may have left at a full screen's.</summary>
    public void Dispose()
    {
        _game.World.ResizeDisplay(_window);
        Log.Written -= Hear;
        UserInfoManager.Instance.Saved -= NoteRecord;
        _inputsSoFar.Dispose();
    }

    /// <summary>The fault of a game that has run no frame for too long, told from another thread while its own is caught.</summary>
    public SoakFault Hung(TimeSpan limit, string stack) =>
        Fault($"No frame has begun for more than {limit.TotalSeconds:0} s of real time; the game's thread is at:{Environment.NewLine}{stack}", null);

    /// <exception cref="SoakFault">An error was logged or thrown, or the game did not come to rest.</exception>
    public void Run(int inputs, Action<int>? progress = null)
    {
        for (var end = Inputs + inputs; Inputs < end;)
        {
            Guard(NextInput);
            Inputs++;
            Guard(CheckMovesOn);
            if (Inputs % CheckEvery == 0)
                Guard(CheckComesToRest);
            progress?.Invoke(Inputs);
        }
    }

    private void NextInput()
    {
        Note();
        if (PointerRouter.Current.Focused?.GetComponent<TextField>() is { IsFocused: true, Content.Length: 0 })
        {
            var word = RandomWord();
            Say($"type {word}");
            _game.Pointer.Type(word);
            return;
        }

        if (_pressesKeys && PressKey())
            return;

        var roll = _random.Next(100);
        if (roll < 30 && GoodMove() is var (from, onto))
        {
            Say($"good move {from} to {onto}");
            if (from == onto)
                _game.Pointer.Click(from);
            _game.Pointer.Drag(from, onto, frames: 1);
            return;
        }

        var point = roll < 10 || Targets() is not { Count: > 0 } targets ? AnyPoint() : targets[_random.Next(targets.Count)];
        switch (roll % 10)
        {
            case < 5:
                Say($"click {point}");
                _game.Pointer.Click(point);
                break;
            case 5:
                Say($"double click {point}");
                _game.Pointer.Click(point);
                _game.Pointer.Click(point);
                break;
            case < 9:
                var to = point + Nudge();
                Say($"drag {point} to {to}");
                _game.Pointer.Drag(point, to, frames: 1 + _random.Next(8));
                break;
            default:
                Say($"wait at {point}");
                _game.Pointer.MoveTo(point);
                break;
        }

        for (var frames = _random.Next(30); frames > 0; frames--)
            _game.Tick();
    }

    /// <summary>Presses Escape or F11, at their odds; answers whether it did.</summary>
    private bool PressKey()
    {
        if (_random.Next(EscapeOdds) == 0)
        {
            Say("press Escape");
            _game.Pointer.Hit(KeyCode.Escape);
            return true;
        }

        if (_random.Next(FullScreenOdds) != 0)
            return false;

        var size = Display.Size == _window ? FullScreen : _window;
        Say($"press F11 for {size.X} x {size.Y}");
        _game.World.ResizeDisplay(size);
        _game.Tick();
        return true;
    }

    /// <summary>The middles of what takes a click now, and of the cells of a board in play.</summary>
    private List<Vector2> Targets()
    {
        var screen = new Rect(Vector2.Zero, Display.Size);
        List<Vector2> points = [];
        foreach (var graphic in _game.World.ActiveObjects().SelectMany(o => o.Components).OfType<Graphic>())
        {
            if (graphic is { IsActiveAndEnabled: true, TakesPointer: true } && PointerDriver.CanReach(graphic.SceneObject))
                points.Add(graphic.Transform.ScreenCenter());
        }

        if (MatchInPlay() is { } match && CameraManager.Instance.MatchCamera?.main is { } camera)
        {
            foreach (var cell in match.Contexts.Slots.Cells)
                points.Add(camera.WorldToScreen(cell.position.pos).XY());
        }

        return [.. points.Where(screen.Contains)];
    }

    /// <summary>A move that does something, from the automatic player, so that levels come to an end.</summary>
    private (Vector2 From, Vector2 To)? GoodMove()
    {
        if (MatchInPlay() is not { Contexts: { game.isStable: true } board }
            || CameraManager.Instance.MatchCamera?.main is not { } camera
            || new AI(board).GetAllInputs() is not { Count: > 0 } moves)
            return null;

        var move = moves[_random.Next(Math.Min(3, moves.Count))];
        return (PointOf(move.from), PointOf(move.to));

        Vector2 PointOf(Int2 cell) => camera.WorldToScreen(board.Slots[cell]!.position.pos).XY();
    }

    /// <summary>A step to a neighbouring cell, most of the time, or anywhere near.</summary>
    private Vector2 Nudge()
    {
        if (_random.Next(4) == 0)
            return new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f) * Display.Size / 2;

        var step = MatchInPlay() is null ? 60 : 85;
        Vector2[] ways = [new(step, 0), new(-step, 0), new(0, step), new(0, -step)];
        return ways[_random.Next(ways.Length)];
    }

    /// <summary>A few random letters, such as a player types where a name is asked for.</summary>
    private string RandomWord() =>
        new([.. Enumerable.Range(0, MinWordLength + _random.Next(MinWordLength)).Select(_ => (char)('a' + _random.Next(Letters)))]);

    private Vector2 AnyPoint() => new Vector2(_random.NextSingle(), _random.NextSingle()) * Display.Size;

    private static ZentiMatch? MatchInPlay() =>
        ZentiMatch.IsInstantiated && ZentiMatch.Instance is { HasBoard: true, state: MatchState.Start } match ? match : null;

    /// <summary>Runs until nothing blocks the player any more, and fails if that does not come.</summary>
    private void CheckComesToRest()
    {
        Say("check that the game comes to rest");
        string? trouble = null;
        for (var elapsed = 0f; (trouble = Trouble()) is not null && elapsed < RestLimitSeconds; elapsed += GameDriver.Step)
            _game.Tick();
        if (trouble is not null)
            throw Fault($"The game is stuck: {trouble}, at {Screen()}.", null);
    }

    /// <summary>Fails when the screen and the record have stayed as they are for too many inputs.</summary>
    private void CheckMovesOn()
    {
        var screen = Screen();
        if (screen != _screen)
        {
            (_screen, _sameSince) = (screen, Inputs);
            _screens.Enqueue($"{screen} from input {Inputs}");
            if (_screens.Count > ScreenHistory)
                _screens.Dequeue();
        }
        if (Inputs - _sameSince < StuckInputs)
            return;

        var why = (TutorialMgr.Instance.curCaseOn.IfAlive(), TaskManager.Instance.BehaviorGraph.IfAlive()) switch
        {
            ({ } lesson, _) => $"while the lesson {lesson.caseName} waits",
            (_, { IsActive: true } story) => $"while the story {story.AssetId} waits at its node {story.currNode?.Name}",
            _ => "and nothing that the soak tried there led out",
        };
        var before = string.Join($"{Environment.NewLine}  ", _screens);
        throw Fault($"The game is stuck: for {StuckInputs} inputs it stayed at {screen}, with the same record, {why}.{BoardState()}"
            + $"{Environment.NewLine}The screens before:{Environment.NewLine}  {before}", null);
    }

    /// <summary>What a board in play shows of why moves on it lead nowhere: its level, lesson, armed tool and pointer.</summary>
    private string BoardState()
    {
        if (!ZentiMatch.IsInstantiated || ZentiMatch.Instance is not { HasBoard: true } match)
            return "";

        var info = match.PlayMatchInfo;
        var lessons = TutorialMgr.Instance;
        var bar = MagicToolBar.Current;
        var tool = bar is null ? "no tool bar" : bar.IsHammerToUse ? "the hammer armed" : bar.IsGloveToUse ? "the glove armed" : "no tool armed";
        var moves = new AI(match.Contexts).GetAllInputs();
        var pointer = moves.Count > 0 && CameraManager.Instance.MatchCamera?.main is { } camera
            && PointerRouter.Current.TopAt(camera.WorldToScreen(match.Contexts.Slots[moves[0].from]!.position.pos).XY()) is { } top
            ? $"'{top.SceneObject}'"
            : "nothing";
        return $"{Environment.NewLine}The board: level {info.level}, state {match.state}, "
            + $"{match.Services.stepsService.StepLeft} moves left, stop {info.StopReason}, {moves.Count} good moves, result {info.result}, paused {match.IsPause}, stable {match.Contexts.game.isStable}, "
            + $"lesson lock {match.Contexts.Global.isTutorial}, input disabled {match.Contexts.input.isDisableInput}, {tool}, "
            + $"lessons waiting [{string.Join(", ", lessons.nextCases.Select(c => c.caseName))}], "
            + $"suspended [{string.Join(", ", lessons.suspendCases.Select(c => c.caseName))}], "
            + $"over a good move's first cell {pointer}, router enabled {PointerRouter.Current.Enabled}.";
    }

    /// <summary>The scene, the page and the popups, from the bottom up.</summary>
    private static string Screen()
    {
        var scene = $"the {GameSceneManager.Instance.curSceneType} scene";
        if (!UIManager.Instance.IsEnable)
            return scene;

        var page = Pages.Instance.Current is { } current ? [$"the {current.key} page"] : Array.Empty<string>();
        var popups = Popups.Instance.stack.Select(popup => $"the popup {popup.SceneObject.Name}");
        return string.Join(", ", [scene, .. page, .. popups]);
    }

    /// <summary>A save that changes the record counts as a way on, as a new screen does.</summary>
    private void NoteRecord()
    {
        var record = UserDataReader.Info.SerializeToJson().ToString();
        if (record != _record)
            (_record, _sameSince) = (record, Inputs);
    }

    private static string? Trouble()
    {
        if (!PointerRouter.Current.Enabled)
            return "input stays blocked";
        if (!UIManager.Instance.IsEnable)
            return "there is no interface";
        if (UIManager.Instance.MainCanvas is { Main.TakesPointer: false })
            return "the interface stays blocked";
        var mask = UIMask.Instance.SceneObject.RequireComponent<Image>();
        if (Popups.Instance.topPopup is null && (mask.TakesPointer || mask.Color.A > 0))
            return "the popup mask stays up with no popup";
        if (MatchInPlay() is { } match && !match.Contexts.game.isStable)
            return "the board does not come to rest";
        return null;
    }

    private void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure) when (failure is not SoakFault)
        {
            throw Fault($"{failure.GetType().Name}: {failure.Message}", failure);
        }

        if (_errors.Count > 0)
            throw Fault($"The game logged an error: {_errors[0]}", null);
    }

    private SoakFault Fault(string what, Exception? inner) =>
        new($"{what}{Environment.NewLine}After {Inputs} inputs; the last were:{Environment.NewLine}  "
            + string.Join($"{Environment.NewLine}  ", _trail), inner);

    private void Note()
    {
        Seen.Add(GameSceneManager.Instance.curSceneType.ToString());
        if (ZentiMatch.IsInstantiated && ZentiMatch.Instance is { HasBoard: true, PlayMatchInfo.IsStop: true } match)
            Seen.Add($"{match.PlayMatchInfo.StopReason}");
        if (TaskManager.Instance.TaskContext?.Task is { } task)
            Seen.Add(task.GetType().Name);
        if (!UIManager.Instance.IsEnable)
            return;
        if (Popups.Instance.topPopup is { } popup)
            Seen.Add(popup.popupKey is { Length: > 0 } key ? key : popup.SceneObject.Name);
        if (Pages.Instance.Current is { } page)
            Seen.Add($"{page.key}Page");
    }

    private void Say(string input)
    {
        _inputsSoFar.AppendData(Encoding.UTF8.GetBytes(input + "\n"));
        _trail.Enqueue(input);
        if (_trail.Count > TrailLength)
            _trail.Dequeue();
    }

    private void Hear(LogEntry entry)
    {
        if (entry.Kind is LogKind.Error or LogKind.Exception)
            _errors.Add($"{entry.Message}{Environment.NewLine}{entry.StackTrace}");
    }
}

/// <summary>What a <see cref="Soak"/> found.</summary>
public sealed class SoakFault(string message, Exception? inner = null) : Exception(message, inner);
