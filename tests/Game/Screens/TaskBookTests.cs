/*
 * Covers the story book button on the home page: its hint, speaker, bubble, award seal and lock. A
 * test writes a made-up story into the shared data tables with SetStory, then calls Visit, which
 * sends the widgets away and brings them back so that the book reads the new state. The hint is
 * chosen from several variants, so the checks accept any of them or repeat the visit. Dispose
 * takes the story out again and resets the player, because the tables and the user record outlive
 * a test.
 */
using Kestal.Tasks;
using Kestal.Tests.UI;
using TipType = Kestal.Screens.DailyTaskWidget.TaskTipType;

namespace Kestal.Tests.Screens;

public sealed class TaskBookTests : InterfaceStage, IDisposable
{
    /// <summary>
    /// The id under which SetStory adds its row and Dispose removes it.
    /// </summary>
    private const int Story = 990_001;
    private const int Suitor = 2001;
    private const string Button = "Widget/Daily/Main/Button";
    private const string ChineseName = "林小美";
    /// <summary>
    /// The line break is included because a forced break also ends a phrase.
    /// </summary>
    private const string PhraseEnds = "，。！？、：；\n";

    private static UserInfo Info => UserDataReader.Info;

    /// <summary>
    /// Found afresh at each read, since a visit takes the widgets away and brings them back.
    /// </summary>
    private static DailyTaskWidget Book => World.Current.Find("Widget/Daily")!.RequireComponent<DailyTaskWidget>();

    /// <summary>
    /// Naming IDisposable again on the class makes a call through the interface land here. The
    /// Dispose() at the end is the inherited public method, as an explicit implementation cannot be
    /// called by its bare name, so this does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        DataManager.Instance.dataStorys.map.Remove(Story);
        DataManager.Instance.dataStoryAwards.map.Remove(Story);
        (Info.taskInfo.storyId, Info.taskInfo.status, Info.levelInfo.level, Info.basicInfo.nick) = (0, StoryStatus.None, 1, "");
        Info.tutorialInfo.CompletedCases.Clear();
        Dispose();
    }

    /// <summary>
    /// The rows fix which requirement wins when a story has two: reputation or music comes before
    /// favour, and favour comes before r1_type. A story that can be done, or one that asks for
    /// nothing, shows its title with no speaker, and a finished one shows no bubble. The date is
    /// spoken by the story's own npc_id, which SetStory sets to Suitor.
    /// </summary>
    [Theory]
    [InlineData(StoryStatus.CanDo, """{"a_music": 30}""", TipType.Main, 0, DailyTaskWidget.StoryBubble, "")]
    [InlineData(StoryStatus.Unlocked, """{}""", TipType.Main, 0, DailyTaskWidget.StoryBubble, "")]
    [InlineData(StoryStatus.Unlocked, """{"a_reputation": 40, "a_faver": 10}""", TipType.Visit, 1004, DailyTaskWidget.RoleBubble, "k.ui_DailyTaskTip_Visit_")]
    [InlineData(StoryStatus.NewSection, """{"a_music": 30, "a_faver": 10}""", TipType.Study, 1005, DailyTaskWidget.RoleBubble, "k.ui_DailyTaskTip_Study_Music_")]
    [InlineData(StoryStatus.Unlocked, """{"a_faver": 10, "r1_type": 1}""", TipType.Date, Suitor, DailyTaskWidget.RoleBubble, "k.ui_DailyTaskTip_")]
    [InlineData(StoryStatus.Unlocked, """{"r1_type": 1}""", TipType.Salon, 1003, DailyTaskWidget.RoleBubble, "k.ui_DailyTaskTip_Salon_")]
    [InlineData(StoryStatus.Over, """{"a_music": 30}""", TipType.Normal, 0, null, null)]
    public void EachStoryStateGivesItsHintSpeakerAndBubble(
        StoryStatus status, string requires, TipType tip, int speaker, string? bubble, string? keyStart)
    {
        Info.basicInfo.nick = "Jane";
        SetStory(status, requires);
        Visit();

        Assert.Equal((tip, speaker), (Book.TipType, Book.ShownRoleId));
        Assert.Equal(bubble is not null, Book.rootDialog.IsActive);
        // While a townsperson speaks, her portrait takes the place of the book.
        Assert.Equal(tip is TipType.Main or TipType.Normal, Book.rootBook.IsActive);
        Assert.Equal(speaker > 0, Book.rootTip.Find("Emblem")!.IsActiveInScene);
        if (bubble is null)
            return;

        Assert.Equal(bubble, Book.imgDialog.Sprite!.Name);
        var text = Book.lbContent.text;
        // An empty key start marks the rows whose bubble holds the story's title.
        if (keyStart!.Length == 0)
        {
            Assert.Equal(LangUtil.Get("k.scene_1007"), text);
            return;
        }

        Assert.Contains("Jane", text, StringComparison.Ordinal);
        // A date hint may come from either of two families of keys, so its row's key start serves
        // only to be non-empty. With three variants to a family, a date has six possible texts and
        // the other hints have three.
        string[] starts = tip == TipType.Date ? ["k.ui_DailyTaskTip_Date_", "k.ui_DailyTaskTip_Man_Main_"] : [keyStart];
        var variants = starts.SelectMany(start => Enumerable.Range(1, 3).Select(variant => start + variant));
        Assert.Contains(text, variants.Select(key => KString.Format(LangUtil.Get(key), "Jane")));
        if (speaker <= 0)
            return;

        // Single also checks that exactly one role is active under the root.
        Assert.Equal(DailyTaskWidget.NpcRolePosDict[speaker], Book.rootRole.Children.Single(role => role.SceneObject.IsActive).Box.AnchoredPosition);
        var (face, portrait) = (World.Current.Find(Button)!.Transform.Box.ScreenRect(), Book.rootTip.Transform.Box.ScreenRect());
        Assert.True(
            portrait.X >= face.X && portrait.XMax <= face.XMax && portrait.Y >= face.Y && portrait.YMax <= face.YMax,
            $"The hint's portrait {portrait} leaves the button {face}");
        Assert.NotNull(Book.rootRole.Parent!.SceneObject.GetComponent<Clipper>());

        // The book in small keeps the button readable as the story book: on its rim, off the face, clear of the seal and bubble.
        var emblem = Book.rootTip.Find("Emblem")!.Transform.Box.ScreenRect();
        Assert.True(emblem.Overlaps(face) && Vector2.Distance(emblem.Center, portrait.Center) > portrait.Width / 2, $"{emblem} against {portrait}");
        Assert.False(emblem.Overlaps(Book.mark.Transform.Box.ScreenRect()) || emblem.Overlaps(Book.imgDialog.Transform.Box.ScreenRect()));
        Assert.True(emblem.X >= 0 && emblem.Y >= 0 && emblem.XMax <= Display.Size.X && emblem.YMax <= Display.Size.Y, $"{emblem} leaves the screen");
    }

    [Fact]
    public void TheHintsBubbleGoesWhileAPopupStandsOverTheHomePageAndComesBackWithItsWordsAfter()
    {
        SetStory(StoryStatus.CanDo, """{"a_music": 30}""");
        Visit();
        // Kept so that the bubble can be shown to return with the same words.
        var words = Book.lbContent.text;
        Assert.True(Book.rootDialog.IsActive);

        var notice = PopupUtils.Notice("News")!;
        Settle();
        Assert.False(Book.rootDialog.IsActive);

        notice.Close();
        Settle();
        Assert.Equal((true, words), (Book.rootDialog.IsActive, Book.lbContent.text));
    }

    /// <summary>The hint's bubble, the story's title or a townsperson's words, opens the book as the button under it does.</summary>
    [Theory]
    [InlineData(StoryStatus.CanDo, """{"a_music": 30}""")]
    [InlineData(StoryStatus.Unlocked, """{"a_reputation": 40}""")]
    public void ATapOnTheHintsBubbleOpensTheStoryBook(StoryStatus status, string requires)
    {
        SetStory(status, requires);
        Visit();

        // Clicks the bubble itself, not the button below it.
        Pointer.Click(Book.imgDialog.SceneObject);
        Assert.True(Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey));
        Popups.Instance.CloseAll();
        Settle();
    }

    [Fact]
    public void AHintToAPlayerWithNoNameYetCallsHerByTheStorysName()
    {
        SetStory(StoryStatus.Unlocked, """{"r1_type": 1}""");
        Visit();

        // No name is set here, so the default name must fill the place in the text.
        var variants = Enumerable.Range(1, 3).Select(variant => LangUtil.Get($"k.ui_DailyTaskTip_Salon_{variant}"));
        Assert.Contains(Book.lbContent.text, variants.Select(text => KString.Format(text, TaskManager.DefaultName)));
    }

    [Fact]
    public void AnAwardWaitingShowsItsSealAndTheBookRests()
    {
        SetStory(StoryStatus.Award, "{}");
        // The award state needs a matching award row under the same id; Dispose removes it along
        // with the story.
        DataManager.Instance.dataStoryAwards.map[Story] = DataStoryAward.DeSerialize(KJSONObject.CreateDict().Set("id", Story).Set("type", 1));
        Visit();

        Assert.Equal((TipType.Normal, false), (Book.TipType, Book.rootDialog.IsActive));
        Assert.True(Book.markBgAct.SceneObject.IsActive);
        Assert.Equal(DailyTaskWidget.ClothMark, Book.mark.Sprite!.Name);
        Assert.Equal(DailyTaskWidget.RestClip, Book.bookGraphic.Player.Current()?.Name);
    }

    /// <summary>Each hint is one sentence that calls the player by name, and her name is not a line of its own.</summary>
    /// <summary>A story's requirement of each kind of hint: visits, a study, a date and the salon.</summary>
    public static TheoryData<string> HintRequirements =>
    [
        """{"a_reputation": 40}""",
        """{"a_music": 30}""",
        """{"a_fashion": 30}""",
        """{"a_faver": 10}""",
        """{"r1_type": 1}""",
    ];

    /// <summary>
    /// The first line runs to the first line start, or to the end of the text if there is one line.
    /// The name and its comma make 4 characters, so the line needs at least 5 once a trailing line
    /// break is trimmed.
    /// </summary>
    [Theory]
    [MemberData(nameof(HintRequirements))]
    public void AChineseHintsFirstLineSaysMoreThanTheName(string requires) =>
        ForEachChineseHint(requires, (text, lineStarts) =>
            Assert.True(text[..lineStarts.Append(text.Length).First()].TrimEnd('\n').Length > (ChineseName + "，").Length, text));

    /// <summary>
    /// The character just before a line start is the last one of the line above, and it must be one
    /// of PhraseEnds.
    /// </summary>
    [Theory]
    [MemberData(nameof(HintRequirements))]
    public void AChineseHintBreaksOnlyAfterThePunctuationThatEndsAPhrase(string requires) =>
        ForEachChineseHint(requires, (text, lineStarts) =>
            Assert.All(lineStarts, start => Assert.True(PhraseEnds.Contains(text[start - 1]), $"{text[..start]} | {text[start..]}")));

    [Fact]
    public void ALongHintWidensTheBubbleInStepsOfTenUntilItTakesTwoLines()
    {
        // Six names of 10 letters and five spaces make 65 characters, enough to force the bubble
        // wider than its template.
        Info.basicInfo.nick = string.Join(' ', Enumerable.Repeat("Wilhelmina", 6));
        SetStory(StoryStatus.Unlocked, """{"r1_type": 1}""");
        Visit();

        // The template gives the widths before any widening, which the live widget no longer has.
        var template = new PrefabUIPath("Widgets/Daily").LoadTemplate()!.Find("Main/Dialog/Bubble")!;
        var (templateBubbleWidth, templateTextWidth) = (template.Transform.Box.Size.X, template.Find("Label")!.Transform.Box.Size.X);
        var (label, bubble) = (Book.lbContent.Label, Book.imgDialog.Transform.Box);
        var (width, shown) = (label.Transform.Box.Size.X, label.Content);
        // Borrows the label for a moment to measure the height of one line, then puts the hint
        // back before anything else is measured.
        label.Content = "test";
        var line = label.PreferredHeight;
        label.Content = shown;
        Assert.True(width > templateTextWidth);
        // Widening starts from the larger of the template's width and half the unbroken text, and
        // goes up by 10. Starting at 200, for example, it may stop at 200, 210 or 220, but not at
        // 215.
        Assert.Equal(0, (width - MathF.Max(templateTextWidth, label.PreferredWidth / 2)) % 10, 3);
        // The bubble grows by as much as its label, which keeps the margins.
        Assert.Equal(width - templateTextWidth + templateBubbleWidth, bubble.Size.X, 3);
        Assert.True(label.PreferredHeight < 3 * line);
        // One step narrower must either need a third line or fall below the starting width;
        // otherwise the widening went too far.
        label.Transform.Box.Size = label.Transform.Box.Size with { X = width - 10 };
        Assert.True(label.PreferredHeight >= 3 * line || width - 10 < label.PreferredWidth / 2);
    }

    [Fact]
    public void TheBookStaysBehindItsLockUntilTheStoryBooksGateThenTheLockFadesAndTheBookSpringsOpen()
    {
        // No lessons have been passed yet, so the book is locked.
        Visit();
        Assert.True(Book.IsLocked);
        Assert.False(Book.rootBook.IsActive);
        Pointer.Click(Button);
        TestGame.RunFor(0.5f);
        Assert.Equal("k.ui_home_locked_tasks", Book.lockedNote.bubble.SceneObject.GetComponentInChildren<LangText>()!.LangKey);

        PassTheLessons();
        // Advances a single tick in place of settling, because settling would finish the fade that
        // is about to be watched.
        Visit(settle: false);
        Assert.False(Book.IsLocked);
        Assert.Equal(DailyTaskWidget.UnlockClip, Book.bookGraphic.Player.Current()?.Name);
        // A quarter of a second in, the lock is partly faded; after 0.55 seconds in all it must be
        // fully clear.
        TestGame.RunFor(0.25f);
        Assert.InRange(Book.imgLock!.Color.A, 0.2f, 0.8f);
        TestGame.RunFor(0.3f);
        Assert.Equal(0, Book.imgLock!.Color.A);
        Assert.Single(Book.bgRoot.Children, child => child.SceneObject.Name == "Lock");

        Visit();
        Pointer.Click(Button);
        Assert.True(Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey));
        Popups.Instance.CloseAll();
    }

    [Fact]
    public void ALockThatComesOffWhileATownspersonHintsLeavesHerInPlaceOfTheBook()
    {
        Visit();
        Assert.True(Book.IsLocked);
        // SetStory also passes the lessons, so the next visit both removes the lock and brings a
        // hint.
        SetStory(StoryStatus.Unlocked, """{"r1_type": 1}""");
        Visit();

        Assert.False(Book.IsLocked);
        Assert.Equal((TipType.Salon, 1003, false), (Book.TipType, Book.ShownRoleId, Book.rootBook.IsActive));
    }

    /// <summary>A player a few levels in, with the lessons of home behind her.</summary>
    /// <summary>Visits the home page a few times in Chinese with a story of these requirements, and checks each hint with
    /// the indices at which its lines after the first begin.</summary>
    private void ForEachChineseHint(string requires, Action<string, IReadOnlyList<int>> check)
    {
        // A visit shows one variant of the hint, so several visits are made to meet more than one.
        const int visits = 8;
        LanguageManager.Instance.SwitchTo("zh");
        try
        {
            Info.basicInfo.nick = ChineseName;
            SetStory(StoryStatus.Unlocked, requires);
            for (var visit = 0; visit < visits; visit++)
            {
                Visit();
                var (text, layout) = (Book.lbContent.text, Book.lbContent.Label.Layout);
                // A line begins at i when the caret there stands at another height than at i - 1.
                // Starting from 1 leaves out the first line, so a text that wraps before index 5
                // gives just [5].
                var lineStarts = Enumerable.Range(1, text.Length - 1)
                    .Where(i => layout.CaretAt(i).Y != layout.CaretAt(i - 1).Y).ToList();
                check(text, lineStarts);
            }
        }
        finally
        {
            // The language is shared by all tests, so it goes back to English even when a check
            // fails.
            LanguageManager.Instance.SwitchTo("en");
        }
    }

    /// <summary>
    /// Opens the gate of the story book: level 4, and every task lesson marked complete, with ids
    /// running from TaskBase for as many as there are TaskCases.
    /// </summary>
    private static void PassTheLessons()
    {
        Info.levelInfo.level = 4;
        Info.tutorialInfo.CompletedCases.AddRange(Enumerable.Range(Kestal.Tutorial.Tutorial.TaskBase, Kestal.Tutorial.Tutorial.TaskCases.Count));
    }

    private static void SetStory(StoryStatus status, string requires)
    {
        PassTheLessons();
        // The requirements come as JSON and gain the fields that the hints need: the id, the
        // suitor and the title key.
        var row = KJSON.Deserialize(requires)!.Set("id", Story).Set("npc_id", Suitor).Set("title", "k.scene_1007");
        DataManager.Instance.dataStorys.map[Story] = DataStory.DeSerialize(row);
        (Info.taskInfo.storyId, Info.taskInfo.status) = (Story, status);
    }

    private static void Visit(bool settle = true)
    {
        // The first Settle lets the old widgets finish leaving before the default ones are set, so
        // the book enters anew and reads the current story.
        WidgetData.Create().ExitAll().Push();
        Settle();
        Widgets.Instance.SetDefault();
        if (settle)
            Settle();
        else
            TestGame.Tick();
    }
}
