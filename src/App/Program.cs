Console.WriteLine(Ostrel.GameInfo.Name);
