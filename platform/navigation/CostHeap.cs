namespace Durnak.Platform.Navigation;

/// <summary>
/// A binary heap of numbered items by cost that can lower an item's cost in place. Each entry carries its cost, so ordering
/// reads the heap alone. Ties go to the lower number, so a search takes the same way every time.
/// </summary>
internal sealed class CostHeap
{
    struct Entry
    {
        public float Cost;
        public int Item;
    }

    Entry[] items = [];
    int[] position = [];
    int count;

    public int Count => count;

    public void Prepare(int capacity)
    {
        if (position.Length < capacity)
        {
            items = new Entry[capacity];
            position = new int[capacity];
        }
        Array.Fill(position, -1, 0, capacity);
        count = 0;
    }

    /// <summary>Adds an item, or lowers the cost of one that is waiting.</summary>
    public void Push(int item, float cost)
    {
        int at = position[item];
        if (at < 0)
            at = count++;
        else if (cost >= items[at].Cost)
            return;
        Up(new Entry { Cost = cost, Item = item }, at);
    }

    public int Pop()
    {
        int top = items[0].Item;
        position[top] = -1;
        count--;
        if (count > 0)
            Down(items[count], 0);
        return top;
    }

    /// <summary>Empties the heap, touching only what it held.</summary>
    public void Clear()
    {
        for (int i = 0; i < count; i++)
            position[items[i].Item] = -1;
        count = 0;
    }

    static bool Before(in Entry a, in Entry b) => a.Cost < b.Cost || a.Cost == b.Cost && a.Item < b.Item;

    void Up(Entry entry, int at)
    {
        while (at > 0)
        {
            int parent = (at - 1) / 2;
            if (!Before(entry, items[parent]))
                break;
            Place(items[parent], at);
            at = parent;
        }
        Place(entry, at);
    }

    void Down(Entry entry, int at)
    {
        while (true)
        {
            int child = 2 * at + 1;
            if (child >= count)
                break;
            if (child + 1 < count && Before(items[child + 1], items[child]))
                child++;
            if (!Before(items[child], entry))
                break;
            Place(items[child], at);
            at = child;
        }
        Place(entry, at);
    }

    void Place(in Entry entry, int at)
    {
        items[at] = entry;
        position[entry.Item] = at;
    }
}
