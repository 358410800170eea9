using BenchmarkDotNet.Running;
using Quillane.Benchmarks;

if (args is ["summary"])
    Summary.Print();
else
    BenchmarkSwitcher.FromAssembly(typeof(Summary).Assembly).Run(args);
