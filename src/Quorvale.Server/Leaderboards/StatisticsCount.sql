-- A narrow index for counting who is ahead: about three times faster to walk than the rank index.
CREATE INDEX statistics_count ON statistics (name, rank_key);
