using Spindle.Host.Diagnostics;

Log.Info("Spindle");
