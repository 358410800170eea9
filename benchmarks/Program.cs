using System.Diagnostics;
using BenchmarkDotNet.Running;
using Quillane.Benchmarks;

if (args is ["summary"])
    return Summary.PrintOnADisplay();
if (args is [BareWindow.Command])
    BareWindow.Show();
else
    BenchmarkSwitcher.FromAssembly(typeof(Summary).Assembly).Run(args);
return 0;
