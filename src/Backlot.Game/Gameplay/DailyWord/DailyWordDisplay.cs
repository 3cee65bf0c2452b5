/*
 * Builds a row of letter cells for a word and plays the collected letters in from left to right.
 * SetWord makes the cells and raises m_NeedsUpdate; the next Tick then starts LayOut, which places
 * the table, waits a frame and, if animation was asked for, runs Reveal. The callback is invoked
 * at the end of Reveal, or by ForceAnimationEnd when the reveal is cut short.
 */
namespace Backlot.Game;

/// <summary>Shows the daily word as a row of cells, and can reveal the collected letters one by one.</summary>
public sealed class DailyWordDisplay : Behaviour
{
    /// <summary>The table of cells.</summary>
    public required Table m_Table;

    /// <summary>One cell, holding the labels "Uncollected" and "Collected"; the second has an alpha and a scale tween.</summary>
    public required SceneObject m_LetterTemplate;

    /// <summary>What the row must fit; the widget on this object by default.</summary>
    public Widget? m_RegionWidget;

    private readonly List<Cell> m_Cells = [];
    /// <summary>
    /// The cells that Reveal has to show, in word order. It stays empty when the word is set
    /// without animation.
    /// </summary>
    private readonly List<Cell> m_CollectedList = [];
    private Action? m_AnimationCallback;
    private bool m_Animated;
    private float m_AnimDelay;
    /// <summary>
    /// Leaves the layout to Tick, so several SetWord calls before it lead to one layout.
    /// </summary>
    private bool m_NeedsUpdate;

    public void SetWord(string? lWord, int lCollectedCount, float lAnimDelay, Action? lAnimCallback) =>
        SetWord(lWord, lCollectedCount, true, lAnimDelay, lAnimCallback);

    public void SetWord(string? lWord, int lCollectedCount, bool lAnimate, float lAnimDelay, Action? lAnimCallback = null)
    {
        // The fields are set before any cell is made, because AddCell reads m_Animated.
        m_RegionWidget ??= Get<Widget>();
        (m_AnimationCallback, m_Animated, m_AnimDelay, m_NeedsUpdate) = (lAnimCallback, lAnimate, lAnimDelay, true);
        string word = lWord?.ToUpperInvariant() ?? "";

        ClearCells();
        m_Table.Columns = word.Length;
        // The template is switched on while it is copied, so that the copies are active, and
        // hidden again afterwards.
        m_LetterTemplate.SetActive(true);
        // The first letters count as collected: "GOAL" with 2 marks G and O.
        for (int i = 0; i < word.Length; i++)
            AddCell(word[i].ToString(), collected: i < lCollectedCount);
        m_LetterTemplate.SetActive(false);
        ShrinkToFit();
    }

    public void ForceAnimationEnd()
    {
        // Stops a reveal under way, which would otherwise go on showing letters and invoke the
        // callback again.
        StopAllRoutines();
        foreach (Cell cell in m_CollectedList)
        {
            cell.Collected.Object.SetActive(true);
            foreach (Tweener tween in cell.Collected.GetAll<Tweener>())
                tween.SkipToEnd();
        }

        m_AnimationCallback?.Invoke();
        // Cleared before LayOut starts, so that it places the table without a second reveal.
        m_Animated = false;
        if (Object.ActiveInHierarchy)
            StartRoutine(LayOut());
    }

    public void RepositionTable() => m_Table.Reposition();

    protected override void Tick()
    {
        if (!m_NeedsUpdate)
            return;
        m_NeedsUpdate = false;
        // An earlier reveal may still be running on cells that SetWord has since destroyed.
        StopAllRoutines();
        StartRoutine(LayOut());
    }

    private void ClearCells()
    {
        Generic.DestroyChildren(m_Table.Transform);
        m_Cells.Clear();
        m_CollectedList.Clear();
    }

    private void AddCell(string letter, bool collected)
    {
        SceneObject copy = m_LetterTemplate.Clone(m_Table.Transform);
        copy.Name = letter;
        copy.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One);

        var cell = new Cell(LabelIn(copy, "Uncollected"), LabelIn(copy, "Collected"));
        cell.Uncollected.Text = cell.Collected.Text = letter;
        cell.Uncollected.Object.SetActive(true);
        // With animation a collected letter starts hidden, and Reveal switches it on in its turn.
        cell.Collected.Object.SetActive(collected && !m_Animated);
        m_Cells.Add(cell);
        if (!m_Animated)
            cell.Collected.Transform.LocalScale = Vector3.One;
        else if (collected)
            m_CollectedList.Add(cell);
    }

    /// <summary>
    /// Inactive labels are searched too. A cell that lacks the named label makes First throw.
    /// </summary>
    private static Label LabelIn(SceneObject cell, string name) =>
        cell.GetAllInChildren<Label>(includeInactive: true).First(label => label.Name == name);

    private void ShrinkToFit()
    {
        float gaps = m_Table.Padding.X * (m_Cells.Count - 1);
        float width = m_Cells.Sum(cell => cell.Collected.Width) + gaps;
        // All cells shrink together, a point at a time, and the first cell's font size sets the
        // floor of 1. Without a region widget the comparison with null is false and nothing
        // shrinks; the count check keeps an empty word from reading cell 0.
        while (width > m_RegionWidget?.Width && m_Cells.Count > 0 && m_Cells[0].Collected.FontSize > 1)
        {
            foreach (Cell cell in m_Cells)
            {
                cell.Uncollected.FontSize--;
                cell.Collected.FontSize--;
            }

            width = m_Cells.Sum(cell => cell.Uncollected.Width) + 2 * gaps;
        }
    }

    private IEnumerator LayOut()
    {
        m_Table.Transform.LocalPosition = new Vector3(-m_Table.Padding.X, 0, 0);
        m_Table.Reposition();
        m_Table.RepositionLater();
        yield return null;
        if (m_Animated)
            yield return Reveal();
    }

    private IEnumerator Reveal()
    {
        if (m_AnimDelay > 0)
            yield return Wait.Seconds(m_AnimDelay);
        // Walks a copy, since SetWord can clear the list while this routine waits, and a changed
        // list would make the loop throw.
        foreach (Cell cell in m_CollectedList.ToArray())
        {
            cell.Collected.Object.SetActive(true);
            foreach (Tweener tween in cell.Collected.GetAll<Tweener>())
            {
                // Each tween starts at once, so the wait below is the whole time per letter. A
                // delay of 0.5 seconds and four letters of 0.25 take about 1.5 seconds in all.
                tween.Delay = 0;
                tween.Restart();
            }

            cell.Collected.Transform.Parent?.Get<AudioSource>()?.Play();
            yield return Wait.Seconds(cell.Collected.Require<ScaleTween>().Duration);
        }

        m_AnimationCallback?.Invoke();
    }

    private readonly record struct Cell(Label Uncollected, Label Collected);
}
