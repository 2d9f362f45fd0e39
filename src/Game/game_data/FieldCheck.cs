using System.Runtime.CompilerServices;

namespace Tornelo.GameData;

/// <summary>
/// Checks the values of a loaded data file. A failure is a <see cref="DataException"/> that names the file and the
/// field, which is taken from the argument as written: <c>shop.pack.cost</c> is reported as <c>$.pack.cost</c>.
/// </summary>
/// <param name="file">The path under the assets folder.</param>
/// <param name="path">Where in the file the record stands.</param>
public readonly struct FieldCheck(string file, string path = "$")
{
    public void Above0(double value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Require(value > 0, PathOf(field), "must be above 0");

    public void NotBelow0(double value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Require(value >= 0, PathOf(field), "must not be below 0");

    /// <summary>Requires at least one row, and checks each.</summary>
    public void Rows<T>(
        List<T> rows, Action<FieldCheck, T>? check = null, [CallerArgumentExpression(nameof(rows))] string field = "")
    {
        Require(rows.Count > 0, PathOf(field), "is empty");
        for (var index = 0; index < rows.Count; index++)
        {
            var place = $"{PathOf(field)}[{index}]";
            Require(rows[index] != null, place, "is null");
            check?.Invoke(new FieldCheck(file, place), rows[index]);
        }
    }

    public void OneRowEach<T, TKind>(
        List<T> rows,
        Func<T, TKind> kindOf,
        TKind[]? except = null,
        [CallerArgumentExpression(nameof(rows))] string field = "")
        where TKind : struct, Enum
    {
        foreach (var kind in Enum.GetValues<TKind>().Except(except ?? []))
            Require(rows.Count(row => kindOf(row).Equals(kind)) == 1, PathOf(field), $"needs one row for {kind}");
    }

    string PathOf(string field) => field.IndexOf('.') is >= 0 and var dot ? path + field[dot..] : path;

    void Require(bool holds, string place, string problem)
    {
        if (!holds)
            throw new DataException($"assets/{file}", place, problem);
    }
}
