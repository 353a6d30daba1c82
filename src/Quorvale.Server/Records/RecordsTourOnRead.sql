-- A visited town is cut from the owner's saved company when it is read, so no copy is kept.
DROP TABLE read_only_records;
