/*
 * Lets a placed group be picked up, moved and dropped, and keeps its place in the tier's list of
 * spawn positions up to date. A press swaps the group's entry for a marker that takes no cell,
 * dragging moves only the object, and the release picks an outcome by zone: a new place on the
 * board, a sale, or a return to the hand. The list is shared by the tier's groups and addressed by
 * index, so removing an entry means renumbering the groups behind it. Two channels coordinate this
 * with other drags: one blocks groups while a card is dragged, the other shows the cells of the
 * groups that aren't held.
 */
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Preparation.Placement;

/// <summary>A group on the board, with its bodies as children. Until the wave starts it can be dragged.</summary>
public sealed class DragDrop : Placeable, IPlacedGroup, IPressHandler, IDragHandler
{
    private const float SettleSeconds = 0.1f;

    public UnitPlacementDrag unitDrag = Channels.GroupDrag;

    /// <summary>The group's cells, which show while any group is dragged.</summary>
    public required SceneObject alreadyPlacedBackground;

    /// <summary>Played when the group leaves the board.</summary>
    public required Feedback feedback;

    private bool canDrag = true;
    private Vector2 dragOffset;
    private Tween? settling;

    public bool isDragging { get; private set; }

    /// <summary>Which of the tier's spawn positions is this group's.</summary>
    public int spawnPositionsListIndex { get; private set; }

    public IEnumerable<SceneObject> Members => Owner.Children.Where(child => child != alreadyPlacedBackground);

    /// <summary>
    /// The group's place as the roster knows it. The grid works out the taken cells from these
    /// entries, not from where the objects are, so Position and Entry may differ during a drag or
    /// while settling.
    /// </summary>
    private Vector3 Entry
    {
        get => unitTier.spawnPositions[spawnPositionsListIndex];
        set => unitTier.spawnPositions[spawnPositionsListIndex] = value;
    }

    /// <summary>Forgets where one of a tier's groups stood, and renumbers those behind it.</summary>
    public static void RemoveSpawnPosition(UnitTier tier, int index)
    {
        tier.RemoveSpawnPosition(index);
        foreach (var group in Stage.FindAll<DragDrop>())
        {
            // Keeps each index pointing at its own entry: with groups 0, 1 and 2, removing 1 turns
            // 2 into 1 and leaves 0 alone.
            if (group.unitTier == tier && group.spawnPositionsListIndex > index)
                group.LowerSpawnPositionsListIndex();
        }
    }

    public void PrepareForDrag(UnitTier tier, int index)
    {
        (unitTier, spawnPositionsListIndex) = (tier, index);
        // Needs the tier and index set just above, since Entry looks itself up through both.
        Entry = Position;
    }

    public UnitTier GetUnitTier() => unitTier;

    public void SetUnitTier(UnitTier tier) => unitTier = tier;

    public void ResetSpawnPosition() => RemoveSpawnPosition(unitTier, spawnPositionsListIndex);

    /// <summary>
    /// True when as many bodies are set to spawn as the tier has, so none are left over for the
    /// hand.
    /// </summary>
    public bool IsLastCard() => unitTier.numberToSpawn == unitTier.number;

    public void LowerSpawnPositionsListIndex() => spawnPositionsListIndex = Math.Max(spawnPositionsListIndex - 1, 0);

    public void ReturnToHand()
    {
        unitDeleteChannel.RaiseEvent(this, new UnitDragDeleteChannelSO.OnUnitDeletedArgs
        {
            spawnPositionsListIndex = spawnPositionsListIndex,
            tier = unitTier,
        });
        Leave();
    }

    /// <summary>Leaves the bodies on their cells, and removes the group.</summary>
    public void Disband()
    {
        // A group that is still settling is short of its place, so it is put there before the
        // bodies are let go.
        Position = Entry;
        // Copied first, because moving a body out changes the children being listed.
        foreach (var body in Members.ToList())
            body.MoveTo(null);
        Owner.Destroy();
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!canDrag)
            return;
        settling?.Stop();
        // Stopping the tween can leave the group midway, so it jumps to its place before the
        // offset is measured. Entry has to be read here, before the marker overwrites it.
        Position = Entry;
        dragOffset = Position.XY() - pointer.Position;
        // Frees the group's own cells. It must precede ShowGrid, which would otherwise paint them
        // as taken.
        Entry = GridPlacementUtility.DragMarker;
        Grid.ShowGrid();
        SortMembers(new Sorting(Layer.Ui, DraggedOrder));
        unitDrag.RaiseEvent(this, new UnitPlacementDrag.OnUnitDrag { isDragging = true });
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!canDrag)
            return;
        isDragging = true;
        Position = Camera.View.Clamp(pointer.Position + dragOffset).WithZ();
        Grid.ShowLanding(Position, Bodies);
    }

    /// <summary>
    /// Runs after a press without movement too, so such a group is dropped again and gets a real
    /// entry in place of the marker.
    /// </summary>
    void IPressHandler.OnPointerUp(PointerEvent pointer)
    {
        if (!canDrag)
            return;
        isDragging = false;
        Grid.HideGrid();
        SortMembers(new Sorting(Layer.Units));
        unitDrag.RaiseEvent(this, new UnitPlacementDrag.OnUnitDrag { isDragging = false });
        Drop();
    }

    protected override void OnStart()
    {
        unitDragChannel.OnUnitDragged.Listen(this, ToggleDraggability);
        unitDrag.OnEventRaised.Listen(this, HandleBackGround);
    }

    private void ToggleDraggability(object sender, UnitDragChannelSO.OnUnitDrag e) => canDrag = !e.isDragging;

    /// <summary>
    /// The held group hides its own cells and the others show theirs. The release event hides them
    /// for all.
    /// </summary>
    private void HandleBackGround(object sender, UnitPlacementDrag.OnUnitDrag e) =>
        alreadyPlacedBackground.Active = e.isDragging && sender != this;

    private void SortMembers(Sorting sorting)
    {
        foreach (var body in Members)
            body.Sorting = sorting;
    }

    private void Drop()
    {
        switch (Destination)
        {
            case Zone.Board:
                // The entry is still the marker while a place is sought, so the group's old cells
                // don't count as taken.
                Entry = FindPlace();
                settling = Owner.TweenAnchored(Entry.XY(), SettleSeconds).Unscaled();
                audioChannel.Play(this, unitPlacedSound);
                break;
            case Zone.Sell:
                Sell(isCounted: true);
                ResetSpawnPosition();
                Leave();
                break;
            default:
                audioChannel.Play(this, unitDeletedSound);
                ReturnToHand();
                break;
        }
    }

    private void Leave()
    {
        feedback.Play();
        Owner.Destroy();
    }
}
