using System.Diagnostics;
using BenchmarkDotNet.Running;
using Quillane.Benchmarks;

if (args is ["summary", .. var only] && only.Length <= 1)
    return Summary.PrintOnADisplay(only.FirstOrDefault());
if (args is [BareWindow.Command])
    BareWindow.Show();
else
    BenchmarkSwitcher.FromAssembly(typeof(Summary).Assembly).Run(args);
return 0;
