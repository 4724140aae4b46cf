/*
 * Reports each benchmark's mean time as a percentage of one frame at 30 a second, in an extra
 * summary column for the classes whose Config attribute names FrameBudgetConfig.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>The mean as a share of one frame at 30 frames a second (33.3 ms).</summary>
public sealed class BudgetColumn : IColumn
{
    /// <summary>
    /// In nanoseconds, the unit of BenchmarkDotNet's statistics, so the division in GetValue needs
    /// no conversion.
    /// </summary>
    const double FrameNanoseconds = 1e9 / 30;

    public string Id => nameof(BudgetColumn);
    public string ColumnName => "Frame budget";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Mean as a share of the 33.3 ms frame";
    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        var report = summary[benchmarkCase];
        // A benchmark that yielded no measurements has no statistics, so its cell shows a dash.
        if (report?.ResultStatistics is not { } stats) return "-";
        // P3 multiplies by 100 and keeps three decimals: a mean of 3,333,333 ns reads as about 10
        // percent.
        return $"{stats.Mean / FrameNanoseconds:P3}";
    }

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
}

/// <summary>Adds the frame-budget column to a benchmark class.</summary>
public sealed class FrameBudgetConfig : ManualConfig
{
    public FrameBudgetConfig() => AddColumn(new BudgetColumn());
}
