/*
 * Chooses by its arguments between the summary, two child-process commands and BenchmarkDotNet.
 */
using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Running;
using Quillane.Benchmarks;

if (args is ["summary", .. var only] && only.Length <= 1)
    return Summary.PrintOnADisplay(only.FirstOrDefault());
// The parent process parses the last printed line, so the figure is written round-trip and
// culture-free.
if (args is [BattleFigures.FirstBattleCommand])
    Console.WriteLine(BattleFigures.GameSecondsPerWallSecond().ToString("R", CultureInfo.InvariantCulture));
else if (args is [BareWindow.Command])
    BareWindow.Show();
else
    BenchmarkSwitcher.FromAssembly(typeof(Summary).Assembly).Run(args);
return 0;
