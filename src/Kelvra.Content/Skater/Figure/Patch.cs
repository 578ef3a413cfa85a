namespace Kelvra.Content.Skater.Figure;

/// <summary>A grid of points on a smooth surface. When it is closed, its last column lies on its first.</summary>
internal sealed class Patch
{
    private readonly Vector3[,] points;

    public Patch(int rows, int columns, bool closed, Func<int, int, Vector3> point)
    {
        (Rows, Columns, Closed) = (rows, columns, closed);
        points = new Vector3[rows, columns + 1];
        for (int row = 0; row < rows; row++)
            for (int column = 0; column <= columns; column++)
                points[row, column] = point(row, column);
    }

    public int Rows { get; }
    public int Columns { get; }
    public bool Closed { get; }

    /// <summary>The length of the middle row.</summary>
    public float Breadth => Enumerable.Range(0, Columns).Sum(i => Vector3.Distance(this[Rows / 2, i], this[Rows / 2, i + 1]));

    public Vector3 this[int row, int column] =>
        points[Math.Clamp(row, 0, Rows - 1), Closed ? (column + Columns) % Columns : Math.Clamp(column, 0, Columns)];

    /// <summary>The mean distance of a row from the one before it.</summary>
    public float StepTo(int row) => Enumerable.Range(0, Columns).Average(i => Vector3.Distance(this[row - 1, i], this[row, i]));

    public bool IsPole(int row) => this[row, 0].IsAt(this[row, Columns / 2]);

    public Vector3 Normal(int row, int column)
    {
        if (!IsPole(row)) return Slope(row, column);

        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < Columns; i++) sum += Slope(row == 0 ? 1 : row - 1, i);
        return sum.Normalized;
    }

    private Vector3 Slope(int row, int column)
    {
        Vector3 point = this[row, column];
        Vector3 along = (this[row + 1, column] - point).Normalized + (point - this[row - 1, column]).Normalized;
        return Vector3.Cross((this[row, column + 1] - this[row, column - 1]).Normalized, along).Normalized;
    }
}
