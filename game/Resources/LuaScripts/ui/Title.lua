-- The title screen: the side tiles drift, Start opens the board, Settings opens its panel.
local class = require("core.class")
local Log = CS.Vek.Log
local SceneObject = CS.Tesvalk.Engine.SceneObject
local Time = CS.Tesvalk.Engine.Time
local Vector2 = CS.Tesvalk.Engine.Vector2
local Vector3 = CS.Tesvalk.Engine.Vector3
local Input = CS.Tesvalk.Engine.Input
local KeyCode = CS.Tesvalk.Engine.KeyCode
local GC = CS.System.GC

local BUTTON = "Tesvalk.Engine.UI.Button"
local TEXT = "Tesvalk.Engine.UI.Text"
local flow = require("core.flow")
local Levels = require("game.Levels")
local Progress = require("game.Progress")

local Title = class.define("ui.Title")

local scene = require("core.scene")

local function find(root, path)
  local found = scene.find(root, path, "the title screen") -- not a tail call: the error names our caller
  return found
end

function Title:Awake()
  -- The environment ticker lives on a persistent object; scripts create it.
  self.env = CS.CSLuaEnvComponent.Create()
  self.frames = 0
  self.buttons = {}
  Log.Info("title awake on " .. self.host.name, "Title")
end

-- The first frame: every object of the scene is awake and can be found.
function Title:Start()
  self.canvas = SceneObject.Find("TitleCanvas")
  if self.canvas == nil then
    error("the title scene has no 'TitleCanvas'")
  end
  self.panel = find(self.canvas, "SettingsPanel")
  -- The settings panel's sound controls live in their own module.
  self.settings = require("ui.Settings").attach(find(self.panel, "Panel"))
  self:listen("StartButton", function() self:onStart() end)
  self:listen("SettingsButton", function() self:showSettings(true) end)
  self:listen("SettingsPanel/Panel/CloseButton", function() self:showSettings(false) end)
  require("game.Native").addSignIn(find(self.canvas, "SettingsPanel/Panel"), require("game.Progress").setting)
  -- The sign-in row goes under the sound rows.
  local signIn = self.panel.transform:Find("Panel/SignInRow(Clone)")
  if signIn ~= nil then signIn.anchoredPosition = Vector2(0, -100) end
  -- The rows sit a little higher and Close a little lower, so neither crowds the other.
  self.settings.root.transform.anchoredPosition = Vector2(0, 12)
  local close = find(self.panel, "Panel/CloseButton").transform
  close.anchoredPosition = Vector2(close.anchoredPosition.x, close.anchoredPosition.y - 18)
  require("ui.LevelSelect").addTitleButton(self)

  -- Each tile drifts on its own phase around where the scene put it.
  self.tiles = {}
  local tiles = find(self.canvas, "Tiles").transform
  for i = 0, tiles.childCount - 1 do
    local rt = tiles:GetChild(i)
    local at = rt.anchoredPosition
    self.tiles[#self.tiles + 1] = { rt = rt, home = at, pos = at, angle = rt.localEulerAngles.z, phase = i * 1.7 }
  end
  self.start = find(self.canvas, "StartButton").transform
  -- Each letter of the title runs from deep gold at its foot to pale gold at its top (the theme's gold halfway).
  local gradient = find(self.canvas, "Title"):AddComponent(CS.Gradient)
  gradient.topColor, gradient.bottomColor = CS.Tesvalk.Engine.Color32(255, 242, 164, 255), CS.Tesvalk.Engine.Color32(255, 176, 40, 255)
  self:showProgress()
  self:offerPack()
  -- Buttons added in code come after the panel in the scene; the open panel must cover them.
  self.panel.transform:SetAsLastSibling()
  local Sound = require("core.optional")("game.Sound")
  if Sound ~= nil and type(Sound.music) == "function" then Sound.music("title") end
  self.ready = true
  Log.Info("Tesvalk", "Title")

  -- The board tile comes from the packaged bundles (or their downloaded copies); loading it here
  -- says early, on the title, when the bundles are missing.
  local res = CS.ResManager.GetInstance()
  local tile = res:LoadUI("Prefabs/Board/Tile")
  local texture = res:LoadTexture("Textures/Board/Tile")
  if tile ~= nil and texture ~= nil then
    Log.Info("board tile " .. tile.name .. " with a " .. texture.width .. "x" .. texture.height .. " texture", "Title")
  else
    Log.Waring("board tile not found in the bundles", "Title")
  end
  -- Only a check: the board makes its own tiles.
  if tile ~= nil then
    CS.Tesvalk.Engine.EngineObject.Destroy(tile)
  end
end

function Title:listen(path, handler)
  local button = find(self.canvas, path):GetComponent(BUTTON)
  local Sound = require("core.optional")("game.Sound")
  button.onClick:AddListener(function()
    if Sound ~= nil then Sound.click() end
    handler()
  end)
  self.buttons[#self.buttons + 1] = button
end

-- On a tall screen the side tiles would cover the title: they move into the bands above and below it.
function Title:layout()
  local rect = self.canvas.transform.rect
  self.size = Vector2(rect.width, rect.height)
  local portrait = rect.height > rect.width * 1.1
  local shift = portrait and math.min(360, rect.height / 2 - 300) or 0
  for _, tile in ipairs(self.tiles) do
    local y = tile.home.y
    tile.pos = Vector2(tile.home.x, y >= 0 and y + shift or y - shift)
  end
end

function Title:Update()
  self.frames = self.frames + 1
  if not self.ready then
    return
  end
  local rect = self.canvas.transform.rect
  if self.size == nil or rect.width ~= self.size.x or rect.height ~= self.size.y then
    self:layout()
  end
  -- Escape (the phone's back key) closes the settings panel.
  if self.panel.activeSelf and Input.GetKeyDown(KeyCode.Escape) then
    self:showSettings(false)
  end
  local request = self.packRequest
  if request ~= nil and request.isDone then
    self.packRequest = nil
    if require("game.LevelPack").take(request) then
      self:offerPack()
    end
  end
  local t = Time.time
  for _, tile in ipairs(self.tiles) do
    local s = math.sin(t * 0.9 + tile.phase)
    tile.rt.anchoredPosition = Vector2(tile.pos.x, tile.pos.y + 8 * s)
    tile.rt.localEulerAngles = Vector3(0, 0, tile.angle + 4 * math.sin(t * 0.6 + tile.phase))
  end
  -- The Start button breathes while the panel is closed, to say where to begin.
  local k = self.panel.activeSelf and 1 or 1 + 0.025 * math.sin(t * 3)
  self.start.localScale = Vector3(k, k, 1)
end

function Title:showSettings(open)
  self.panel:SetActive(open)
  Log.Info(open and "settings opened" or "settings closed", "Title")
end

-- The footer says how far the player is: the next level and the stars so far.
function Title:showProgress()
  Progress.load()
  local count = Levels.count()
  local stars, won = 0, 0
  for n = 1, count do
    local s = Progress.stars(n)
    stars = stars + s
    if s > 0 then won = won + 1 end
  end
  local next = Progress.nextLevel(count)
  local line = won == count and ("All %d levels won  ·  ★ %d / %d"):format(count, stars, count * 3)
    or ("Level %d next  ·  ★ %d / %d"):format(next, stars, count * 3)
  -- A level left mid-way is where Play goes on.
  local run = Progress.run()
  if run ~= nil and run.level >= 1 and run.level <= count then
    next = run.level
    line = ("Level %d in play, move %d  ·  ★ %d / %d"):format(next, #run.moves + 1, stars, count * 3)
    for _, label in ipairs({ "StartButton/Text_Normal", "StartButton/Text_Press" }) do
      local t = self.canvas.transform:Find(label)
      if t ~= nil then t.sceneObject:GetComponent(TEXT).text = "Continue" end
    end
  end
  find(self.canvas, "Footer"):GetComponent(TEXT).text = line
  self.nextLevel = next
end

-- A level pack waiting in the data folder gets a button; installing it resets to the title, whose
-- fresh environment reads the new levels.
function Title:offerPack()
  local LevelPack = require("game.LevelPack")
  local path, name = LevelPack.offered()
  local packName, own = Levels.pack()
  if packName ~= nil then
    local more = Levels.count() - own
    Log.Info(("%s: %d more level%s"):format(packName, more, more == 1 and "" or "s"), "Title")
  end
  if path == nil then
    -- The script server of the development loop may serve one; Update waits for its answer.
    if self.packRequest == nil and not self.packAsked then
      self.packAsked = true
      self.packRequest = LevelPack.ask()
    end
    return
  end
  if self.ui ~= nil then
    return
  end
  self.ui = require("core.ui").scope()
  self.ui:button(self.canvas.transform, {
    name = "LevelPackButton", text = "New levels: " .. name:gsub("%.zip$", ""), color = "gold", size = 24,
    anchor = { 1, 1 }, x = -210, y = -56, w = 360, h = 64,
    onClick = function()
      LevelPack.install(path)
      flow.title()
    end,
  })
  Log.Info("level pack offered: " .. name, "Title")
end

function Title:onStart()
  Log.Info("starting level " .. self.nextLevel, "Title")
  flow.level(self.nextLevel)
end

function Title:OnDestroy()
  -- The environment is rebuilt on a scene change and refuses to close while host-held callables
  -- into it are alive: drop the click handlers and let the collector finalise them.
  for _, button in ipairs(self.buttons) do
    button.onClick:RemoveAllListeners()
  end
  self.buttons = {}
  if self.ui ~= nil then self.ui:dispose() end
  if self.packRequest ~= nil then
    self.packRequest:Abort()
    self.packRequest:Dispose()
    self.packRequest = nil
  end
  if self.settings ~= nil then self.settings:detach() end
  require("game.Native").release()
  GC.Collect()
  GC.WaitForPendingFinalizers()
  Log.Info("title closed after " .. self.frames .. " frames", "Title")
end

return Title
