/*
 * Holds the player's lesson record and converts it to and from JSON. Lessons are kept as ids from
 * the lists in Tutorial, and IsEnd follows from how many are recorded. Only setting TutoSnap saves
 * by itself; after OnTutorialCompleted or CheckUnlockBug the caller must save.
 */
namespace Kestal.Tutorial;

/// <summary>The lessons that the player has completed, and the features they unlocked.</summary>
public sealed class TutorialInfo
{
    public bool IsPropBombUnlock;
    public bool IsPropColorUnlock;
    public bool IsPropSquareUnlock;
    public bool IsHammerUnlock;
    public bool IsGloveUnlock;
    public bool IsSignUnlock;

    private int _tutoSnap;

    public List<int> CompletedCases { get; } = [];
    public bool IsEnd { get; set; }
    public bool IsDateUnlock { get; set; }
    public bool IsVisitUnlock { get; set; }
    public bool IsStudyUnlock { get; set; }

    /// <summary>The lesson to restart after an interruption; 0 for none. Setting it saves the record.</summary>
    public int TutoSnap
    {
        get => _tutoSnap;
        set
        {
            _tutoSnap = value;
            UserInfoManager.Instance.SaveData();
        }
    }

    public void ClearTutoSnap() => TutoSnap = 0;

    public bool IsCompleted(int index) => CompletedCases.Contains(index);

    /// <summary>
    /// Records an id once; a repeat is only logged, because a duplicate would inflate the count
    /// that decides IsEnd.
    /// </summary>
    public void OnTutorialCompleted(int index)
    {
        if (IsCompleted(index))
        {
            KLog.W("[TutorialInfo] 已经存在完成的Tutorial[{0}]", index);
            return;
        }

        CompletedCases.Add(index);
        // The lists hold 12 + 35 + 3 + 1 = 51 lessons, so the 51st id ends the tutorials. The |=
        // keeps an IsEnd that was already set.
        IsEnd |= CompletedCases.Count == Tutorial.CaseCount;
    }

    /// <summary>Unlocks the boosters and tools whose levels were passed without their lessons. True when it did.</summary>
    public bool CheckUnlockBug()
    {
        const int hammer = CommonConfig.Unlock_level_MagicWand;
        const int glove = CommonConfig.Unlock_level_Glove;
        // The single | runs every CatchUp; with || the first success would skip the rest.
        return CatchUp(ref IsPropBombUnlock, CommonConfig.Unlock_Level_Bomb_Hor, Tutorial.MatchEnterBase)
            | CatchUp(ref IsPropColorUnlock, CommonConfig.Unlock_Level_Color, Tutorial.MatchEnterBase + 1)
            | CatchUp(ref IsPropSquareUnlock, CommonConfig.Unlock_Level_Square, Tutorial.MatchEnterBase + 2)
            | CatchUp(ref IsHammerUnlock, hammer, Tutorial.CaseOfLevel(hammer))
            | CatchUp(ref IsGloveUnlock, glove, Tutorial.CaseOfLevel(glove));
    }

    public KJSONObject Serialize() => KJSONObject.CreateDict()
        .Set("isbombunlock", IsPropBombUnlock)
        .Set("iscolorunlock", IsPropColorUnlock)
        .Set("issquareunlock", IsPropSquareUnlock)
        .Set("ishammerunlock", IsHammerUnlock)
        .Set("isgloveunlock", IsGloveUnlock)
        .Set("issignunlock", IsSignUnlock)
        .Set("isDateUnlock", IsDateUnlock)
        .Set("isVisitUnlock", IsVisitUnlock)
        .Set("isStudyUnlock", IsStudyUnlock)
        .Set("tutosnap", _tutoSnap)
        .Set("cases", KJSONObject.CreateList(CompletedCases));

    /// <summary>
    /// Expects a new record, since the ids are appended to CompletedCases and not replaced.
    /// </summary>
    public void Deserialize(KJSONObject json)
    {
        IsPropBombUnlock = json.GetBool("isbombunlock");
        IsPropColorUnlock = json.GetBool("iscolorunlock");
        IsPropSquareUnlock = json.GetBool("issquareunlock");
        IsHammerUnlock = json.GetBool("ishammerunlock");
        IsGloveUnlock = json.GetBool("isgloveunlock");
        IsSignUnlock = json.GetBool("issignunlock");
        IsDateUnlock = json.GetBool("isDateUnlock");
        IsVisitUnlock = json.GetBool("isVisitUnlock");
        IsStudyUnlock = json.GetBool("isStudyUnlock");
        // Writes the field, because the property's setter would save the record while it is half
        // loaded.
        _tutoSnap = json.GetInt("tutosnap");
        CompletedCases.AddRange(json.GetItems("cases").Select(id => id.i));
        // IsEnd is not serialized but worked out again here, so adding a lesson to the lists
        // reopens the tutorials for players who had finished.
        IsEnd = CompletedCases.Count == Tutorial.CaseCount;
    }

    private bool CatchUp(ref bool isUnlocked, int unlockLevel, int lesson)
    {
        // The level must be beyond the unlock level: with an unlock level of 9, level 9 still
        // waits for its lesson and level 10 catches up.
        if (isUnlocked || UserDataReader.Info.levelInfo.level <= unlockLevel)
            return false;

        isUnlocked = true;
        OnTutorialCompleted(lesson);
        return true;
    }
}
