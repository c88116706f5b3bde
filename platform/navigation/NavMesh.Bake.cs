namespace Durnak.Platform.Navigation;

public sealed partial class NavMesh
{
    /// <summary>Every floor with headroom, before the radius shrinks them; kept between bakes to reuse its arrays.</summary>
    sealed class Candidates
    {
        public int Count;
        public int[] ColumnStart = [];
        public float[] Floor = [],
            Ceiling = [],
            Distance = [];
        public int[] Column = [],
            Links = [],
            NewIndex = [];
        public float[] SourceX = [],
            SourceZ = [];

        public void Prepare(int columns, int spans)
        {
            Count = 0;
            if (ColumnStart.Length < columns + 1)
                ColumnStart = new int[columns + 1];
            if (Floor.Length >= spans)
                return;
            Floor = new float[spans];
            Ceiling = new float[spans];
            Distance = new float[spans];
            Column = new int[spans];
            Links = new int[4 * spans];
            NewIndex = new int[spans];
            SourceX = new float[spans];
            SourceZ = new float[spans];
        }
    }

    readonly Candidates raw = new();

    /// <summary>The flood stack of the region numbering.</summary>
    int[] stack = [];

    /// <summary>Walkable tops with the agent's headroom above them become candidate floors, column by column.</summary>
    Candidates OpenSpans()
    {
        int columns = width * depth;
        int spans = 0;
        for (int c = 0; c < columns; c++)
        for (int s = field.Heads[c]; s >= 0; s = field.Next[s])
            spans++;
        raw.Prepare(columns, spans);
        for (int c = 0; c < columns; c++)
        {
            raw.ColumnStart[c] = raw.Count;
            for (int s = field.Heads[c]; s >= 0; s = field.Next[s])
            {
                if (!field.Walkable[s])
                    continue;
                int above = field.Next[s];
                float top = field.Top[s],
                    roof = above >= 0 ? field.Bottom[above] : float.PositiveInfinity;
                if (roof - top < settings.AgentHeight)
                    continue;
                raw.Floor[raw.Count] = top;
                raw.Ceiling[raw.Count] = roof;
                raw.Column[raw.Count] = c;
                raw.Count++;
            }
        }
        raw.ColumnStart[columns] = raw.Count;
        return raw;
    }

    /// <summary>Links each floor to the one beside it that is a step away and leaves the agent's headroom.</summary>
    void LinkRaw(Candidates spans)
    {
        for (int s = 0; s < spans.Count; s++)
        {
            int column = spans.Column[s],
                x = column % width,
                z = column / width;
            for (int d = 0; d < 4; d++)
            {
                spans.Links[4 * s + d] = -1;
                int nx = x + StepX[d],
                    nz = z + StepZ[d];
                if (nx < 0 || nz < 0 || nx >= width || nz >= depth)
                    continue;
                int next = nz * width + nx;
                float best = float.MaxValue;
                for (int t = spans.ColumnStart[next]; t < spans.ColumnStart[next + 1]; t++)
                {
                    float rise = MathF.Abs(spans.Floor[t] - spans.Floor[s]);
                    float headroom =
                        MathF.Min(spans.Ceiling[t], spans.Ceiling[s]) - MathF.Max(spans.Floor[t], spans.Floor[s]);
                    if (rise <= settings.StepHeight && headroom >= settings.AgentHeight && rise < best)
                    {
                        best = rise;
                        spans.Links[4 * s + d] = t;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Measures each floor's distance to the nearest edge (a drop, a wall, a rise too high) through the links, so that
    /// levels don't see each other's edges. Each floor takes the edge point of a linked neighbour when that is nearer
    /// than its own, in sweeps down and up the grid until nothing changes; carrying points rather than distances
    /// keeps the result close to the straight distance.
    /// </summary>
    void Erode(Candidates spans)
    {
        float half = cell / 2;
        for (int s = 0; s < spans.Count; s++)
        {
            spans.Distance[s] = float.MaxValue;
            for (int d = 0; d < 4; d++)
            {
                if (spans.Links[4 * s + d] >= 0)
                    continue;
                spans.Distance[s] = half;
                spans.SourceX[s] = CentreX(spans.Column[s]) + StepX[d] * half;
                spans.SourceZ[s] = CentreZ(spans.Column[s]) + StepZ[d] * half;
                break;
            }
        }
        bool changed = true;
        while (changed)
        {
            changed = false;
            // Spans are in column order, so the −x and −z neighbours come before and the +x and +z ones after.
            for (int s = 0; s < spans.Count; s++)
                changed |= TakeNearer(spans, s, 2) | TakeNearer(spans, s, 3);
            for (int s = spans.Count - 1; s >= 0; s--)
                changed |= TakeNearer(spans, s, 0) | TakeNearer(spans, s, 1);
        }
    }

    bool TakeNearer(Candidates spans, int s, int d)
    {
        int t = spans.Links[4 * s + d];
        if (t < 0 || spans.Distance[t] == float.MaxValue)
            return false;
        float dx = CentreX(spans.Column[s]) - spans.SourceX[t],
            dz = CentreZ(spans.Column[s]) - spans.SourceZ[t];
        float distance = MathF.Sqrt(dx * dx + dz * dz);
        // Only whether a floor is nearer than the radius matters, so the sweeps stop there.
        if (distance >= spans.Distance[s] || distance >= settings.AgentRadius)
            return false;
        spans.Distance[s] = distance;
        spans.SourceX[s] = spans.SourceX[t];
        spans.SourceZ[s] = spans.SourceZ[t];
        return true;
    }

    /// <summary>Keeps the floors at least the agent's radius from every edge, with their links among themselves.</summary>
    void Keep(Candidates spans)
    {
        int kept = 0;
        for (int s = 0; s < spans.Count; s++)
            spans.NewIndex[s] = spans.Distance[s] >= settings.AgentRadius ? kept++ : -1;
        spanCount = kept;
        if (floor.Length < kept)
        {
            floor = new float[kept];
            columnOf = new int[kept];
            region = new int[kept];
            links = new int[4 * kept];
        }
        int columns = width * depth;
        if (columnStart.Length < columns + 1)
            columnStart = new int[columns + 1];
        Array.Clear(columnStart, 0, columns + 1);
        for (int s = 0; s < spans.Count; s++)
        {
            int n = spans.NewIndex[s];
            if (n < 0)
                continue;
            floor[n] = spans.Floor[s];
            columnOf[n] = spans.Column[s];
            columnStart[spans.Column[s] + 1]++;
            for (int d = 0; d < 4; d++)
            {
                int t = spans.Links[4 * s + d];
                links[4 * n + d] = t >= 0 ? spans.NewIndex[t] : -1;
            }
        }
        for (int c = 0; c < columns; c++)
            columnStart[c + 1] += columnStart[c];
    }

    /// <summary>Numbers the pieces of the mesh that are linked together; a path can only stay within one.</summary>
    void FindRegions()
    {
        Grow(ref stack, spanCount);
        for (int s = 0; s < spanCount; s++)
            region[s] = -1;
        int regions = 0;
        for (int seed = 0; seed < spanCount; seed++)
        {
            if (region[seed] >= 0)
                continue;
            int top = 0;
            stack[top++] = seed;
            region[seed] = regions;
            while (top > 0)
            {
                int s = stack[--top];
                for (int d = 0; d < 4; d++)
                {
                    int t = links[4 * s + d];
                    if (t >= 0 && region[t] < 0)
                    {
                        region[t] = regions;
                        stack[top++] = t;
                    }
                }
            }
            regions++;
        }
    }

    float CentreX(int column) => minX + (column % width + 0.5f) * cell;

    float CentreZ(int column) => minZ + (column / width + 0.5f) * cell;
}
